namespace Aldimor.GUI;

/// <summary>A button that opens a web page in the browser.</summary>
public sealed class LinkButton : Behaviour
{
    public void OpenLink(string link)
    {
        // The system would also open files and start programs.
        if (Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Tablet.Browser.Open(address);
        else
            Log.Warning("Not a web address: " + link);
    }
}

namespace Tarvo.Simulator;

/// <summary>A browser that only remembers what it was asked to open.</summary>
public sealed class SimulatedBrowser : IBrowser
{
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address);
}

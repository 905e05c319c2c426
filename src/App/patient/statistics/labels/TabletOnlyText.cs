namespace Aldimor.Patient;

/// <summary>
/// Words a tile's figure of this tablet's sessions as being of this tablet alone while the clinic counts sessions that the tablet has
/// no record of, such as those done on another tablet: five sessions done elsewhere are not a last session of "Not yet".
/// </summary>
public sealed class TabletOnlyText : Behaviour
{
    /// <summary>The key of the words for a tablet that holds every session the clinic counts.</summary>
    public string whole = "";

    /// <summary>The key of the words for the figure of this tablet alone.</summary>
    public string here = "";

    protected override void OnEnable() => Object.Require<Translation>().Rekey(History.MissesSessions() ? here : whole);
}

namespace Aldimor.Look;

/// <summary>
/// Marks a text of the kit whose ellipsis is no part of its design: the words come from the server or from a behaviour, and a text that
/// is too long for its box, or for the room that a short column leaves it, ends in an ellipsis rather than run over the controls around
/// it. Such an ellipsis still means that the text does not fit. Disabled for what people typed, which ends in an ellipsis by design.
/// </summary>
public sealed class GivesWay : Behaviour
{
    /// <summary>Whether the text runs out of its box, or would but for an ellipsis that only keeps it from its neighbours.</summary>
    public static bool DoesNotFit(Text text)
    {
        if (text.IsCutOff || text.Object.Get<GivesWay>() is not { Enabled: true } || !text.Ellipsis)
            return text.IsCutOff;
        text.Ellipsis = false;
        var cut = text.IsCutOff;
        text.Ellipsis = true;
        return cut;
    }
}

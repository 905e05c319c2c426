namespace Aldimor.Look;

/// <summary>
/// Keeps an object as high as the tallest text within it, shown or hidden, so that showing one of them later moves nothing around it:
/// a control beneath stays where a finger is about to land.
/// </summary>
public sealed class RoomForWords : Behaviour
{
    private (string Words, float Width) fitted;

    protected override void OnUpdate()
    {
        var width = Transform.Size.X;
        var texts = Object.GetAllInChildren<Text>(includeInactive: true);
        var now = (string.Join('\n', texts.Select(text => text.Value)), width);
        if (now == fitted || width <= 0)
            return;

        fitted = now;
        Object.Height(texts.Select(text => text.PreferredHeight(width)).DefaultIfEmpty().Max());
    }
}

namespace Aldimor.GUI.Core;

/// <summary>On a scroll view's content: lets the view scroll only while the content is taller than it.</summary>
public sealed class SmartScrollContent : Behaviour
{
    protected override void OnUpdate()
    {
        if (Object.GetInParents<ScrollView>() is { } scroll)
            scroll.Enabled = scroll.Transform.Size.Y < Transform.Size.Y;
    }
}

namespace Aldimor.GUI;

/// <summary>Slides its object, centred, to another height and after a while back. A slide may overshoot by up to one step.</summary>
public sealed class PopUp : Behaviour
{
    private const float LeadInSeconds = 0.5f;
    private const float ShownSeconds = 2;
    private const int Up = 1;
    private const int Down = -1;

    /// <summary>Do not slide back.</summary>
    public bool stay;

    /// <summary>Units per frame.</summary>
    public float speed = 6;

    /// <summary>The local height at which it is shown.</summary>
    public float yHeightMax;

    /// <summary>The local height at which it rests: where it was when it was enabled.</summary>
    public float yOriginHeight;

    public void showFromDown() => StartRoutine(Show(Up));

    public void showFromUp() => StartRoutine(Show(Down));

    public void upToOriginal() => StartRoutine(Slide(Up, yOriginHeight));

    public void downToOriginal() => StartRoutine(Slide(Down, yOriginHeight));

    protected override void OnEnable() => yOriginHeight = Transform.LocalPosition.Y;

    private IEnumerator Show(int direction)
    {
        yield return Wait.Seconds(LeadInSeconds);
        yield return Slide(direction, yHeightMax);
        yield return Wait.Seconds(ShownSeconds);
        if (!stay)
            yield return Slide(-direction, yOriginHeight);
    }

    private IEnumerator Slide(int direction, float height)
    {
        while (direction * (height - Transform.LocalPosition.Y) > 0)
        {
            Transform.LocalPosition = new Vector3(0, Transform.LocalPosition.Y + direction * speed, 0);
            yield return null;
        }
    }
}

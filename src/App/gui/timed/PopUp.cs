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

    public void showFromDown() => StartRoutine(popUp());

    public void showFromUp() => StartRoutine(popDown());

    public void upToOriginal() => StartRoutine(comeUp());

    public void downToOriginal() => StartRoutine(comeDown());

    protected override void OnEnable() => yOriginHeight = Transform.LocalPosition.Y;

    private IEnumerator popUp() => Show(Up, comeDown);

    private IEnumerator popDown() => Show(Down, comeUp);

    private IEnumerator comeUp() => Slide(Up, yOriginHeight);

    private IEnumerator comeDown() => Slide(Down, yOriginHeight);

    private IEnumerator Show(int direction, Func<IEnumerator> comeBack)
    {
        yield return Wait.Seconds(LeadInSeconds);
        yield return Slide(direction, yHeightMax);
        yield return Wait.Seconds(ShownSeconds);
        if (!stay)
            yield return comeBack();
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

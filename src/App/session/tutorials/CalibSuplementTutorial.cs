/*
 * Opens with an instruction, a start button and a picture chosen from the current activity. The
 * button calls StartCountdown, which swaps the instruction for the counter and runs a routine that
 * is given Continue, the call that starts the calibration.
 */
using static Aldimor.Activities.Activity.Tools.Type;

namespace Aldimor.Session;

/// <summary>Shows where a game's sensor goes, on the body or in a glass, plate or joystick, and counts down to the calibration.</summary>
public sealed class CalibSuplementTutorial : Behaviour
{
    private const int CountdownSeconds = 5;

    public required VideoEnv VEnv;

    /// <summary>The joystick, the glass lying and standing, the plate standing and lying.</summary>
    public required IReadOnlyList<Sprite> calibImages;
    public SkipCountdown countdown = null!;
    public SceneObject text1 = null!;
    public SceneObject text2 = null!;
    public SceneObject button = null!;
    public Image calibImage = null!;

    public void StartCountdown()
    {
        ShowCounting(true);
        StartRoutine(countdown.CoutdownAndSkip(Continue, CountdownSeconds));
    }

    public void Continue() => VEnv.calibrate(fake: false);

    /// <summary>
    /// The counter is put away first, so a panel that is opened again starts with its button.
    /// Without a current activity the picture stays as it was.
    /// </summary>
    protected override void OnEnable()
    {
        ShowCounting(false);
        if (Base.instance.activityMgr.currActivity is { } activity)
            calibImage.Sprite = PictureOf(activity);
    }

    /// <summary>
    /// Only the first tool counts. Missing tools or parameters become null and fall through to the
    /// figure, as does a pair not listed, such as a GLASS with STAND and LAY_UP.
    /// </summary>
    private Sprite PictureOf(Activity activity) =>
        (activity.tools.FirstOrDefault()?.type, activity.calibParams?.bPos, activity.calibParams?.sPos) switch
        {
            (JOYSTICK, _, _) => calibImages[0],
            (GLASS, BodyPos.LYING_UP, SensPosition.LAY_UP) => calibImages[1],
            (GLASS, BodyPos.STAND, SensPosition.STAND_FORWARD) => calibImages[2],
            (PLATE, BodyPos.STAND, SensPosition.STAND_FORWARD) => calibImages[3],
            (PLATE, BodyPos.LYING_UP, SensPosition.LAY_UP) => calibImages[4],
            _ => Sprites.Of(TutorialArt.Wearing(activity)),
        };

    private void ShowCounting(bool counting)
    {
        text1.SetActive(!counting);
        button.SetActive(!counting);
        text2.SetActive(counting);
        countdown.Object.SetActive(counting);
    }
}

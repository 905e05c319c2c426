using static Aldimor.MobileApplication.GUI.Pages.ExerRecapPage;

namespace Aldimor.Session;

/// <summary>
/// The card of one set on the recap page: its experience, and the angle reached, the distance from upright or the jumps counted. A set
/// done on both sides is filled twice, and shows them side by side.
/// </summary>
public sealed class setResult : Widget
{
    private const float CrowdedFontSize = 50;
    internal const string NoValue = "–";

    /// <summary>The angle at which the dome is full.</summary>
    private const float DomeDegrees = 180;

    public bool animate = true;
    public float animTime = 0.5f;

    /// <summary>Where the angle marker starts and ends.</summary>
    public Vector2[] cosoPosesMonolateral = [];

    /// <summary>The start and end of the left marker, then of the right.</summary>
    public Vector2[] cosoPosesBilateral = [];
    public SceneObject monolateral = null!, bilateral = null!;
    public CircularBar experienceMonolateral = null!;
    public DoubleCircularBar experienceBilateral = null!;

    private float experienceValue, experienceValueLeft, experienceValueRight;

    private Marker Single =>
        new(Part("coso"), TextOf("infoAngle"), cosoPosesMonolateral[0], cosoPosesMonolateral[1], Part("dome").Get<Image>());

    private Marker Left => new(Part("cosoLeft"), TextOf("infoAngleLeft"), cosoPosesBilateral[0], cosoPosesBilateral[1]);

    private Marker Right => new(Part("cosoRight"), TextOf("infoAngleRight"), cosoPosesBilateral[2], cosoPosesBilateral[3]);

    /// <param name="prevAct">The set before it on the page.</param>
    /// <param name="nextAct">The set after it on the page.</param>
    public void fill(SetsResult act, SetsResult? prevAct, SetsResult? nextAct)
    {
        var neighbour = prevAct?.group == act.group ? prevAct : nextAct?.group == act.group ? nextAct : null;
        var bothSides = neighbour != null && neighbour.side != act.side;
        monolateral.SetActive(!bothSides);
        bilateral.SetActive(bothSides);
        TextOf(bothSides ? "setLabelBilateral" : "setLabel").Value = $"{Page._("SET").ToUpperInvariant()} {act.set}";
        if (bothSides)
            ShowExperienceOfSide(act);
        else
            ShowExperience(act);
        ShowPerformance(act, bothSides);
    }

    /// <summary>Skips to the end of the card's animations.</summary>
    public void exit()
    {
        StopAllRoutines();
        Marker[] markers = Part("infoWidgetMonolateral").IsActive ? [Single] : Part("infoWidgetBilateral").IsActive ? [Left, Right] : [];
        foreach (var marker in markers)
            marker.Place(1);
        if (markers.Length > 0)
            ShowDistance(Base.instance.activityMgr.currActivity?.rtLogic?.meanDist ?? 0);
    }

    /// <summary>Whether it shows a set done on both sides with the dash for one of them, which is not done.</summary>
    public bool LacksASide => bilateral.IsActiveSelf && (TextOf("expValueLeft").Value == NoValue || TextOf("expValueRight").Value == NoValue);

    public void clear() => experienceValue = experienceValueLeft = experienceValueRight = 0;

    public void SetAlpha(float _value) => TextOf("setLabelBilateral").Color = TextOf("setLabelBilateral").Color.WithAlpha(_value);

    private static string Whole(float value) => DbText.Of(Points.Whole(value));

    private static void ShowCantCompute(bool shown) => Helper.Find("cantComputeLabel")?.SetActive(shown);

    private void ShowExperience(SetsResult act)
    {
        experienceValue = act.score;
        Log.Info("experience: " + experienceValue);
        experienceMonolateral.fillBar(experienceValue, animate: true);
        TextOf("expValue").Value = Whole(experienceValue);
    }

    private void ShowExperienceOfSide(SetsResult act)
    {
        if (act.side == "left")
        {
            experienceBilateral.fillBarLeft(experienceValueLeft = act.score, animate: true);
            Write(TextOf("expValueLeft"), experienceValueLeft);
        }
        else if (act.side == "right")
        {
            experienceBilateral.fillBarRight(experienceValueRight = act.score, animate: true);
            Write(TextOf("expValueRight"), experienceValueRight);
        }

        static void Write(Text text, float value)
        {
            text.Value = Whole(value);
            if (value >= 100)
                text.FontSize = CrowdedFontSize;
        }
    }

    private void ShowPerformance(SetsResult act, bool bothSides)
    {
        var hasAngle = act.figure == SetFigure.Angle;
        var hasDistance = act.figure == SetFigure.Distance;
        ShowCantCompute(hasAngle && act.max == 0);
        Part("Salvagente").SetActive(hasDistance);
        Part("infoDist").SetActive(hasDistance);
        Part("jumps").SetActive(act.figure == SetFigure.Jumps);
        TextOf("infoJumps").Value = DbText.Of(act.max);
        Part("infoWidgetMonolateral").SetActive(hasAngle && !bothSides);

        // The other side's angle may be there already, and stays.
        if (hasAngle && bothSides && act.max != 0)
            Part("infoWidgetBilateral").SetActive(true);

        if (hasDistance && animate && act.max != 0)
            StartRoutine(CountUp.Run(0, Math.Abs(act.max), animTime, (shown, _) => ShowDistance(shown), CountUp.DelaySeconds));
        else if (hasDistance)
            ShowDistance(act.max);
        else if (hasAngle && act.max != 0)
            ShowAngle(!bothSides ? Single : act.side == "left" ? Left : Right, act.max);
        else if (hasAngle && !bothSides)
            ShowNoAngle();
    }

    /// <summary>A dash where the angle would be, without the marker and its dome.</summary>
    private void ShowNoAngle()
    {
        Single.Object.Parent?.SetActive(false);
        Part("dome").SetActive(false);
        TextOf("infoAngle").Value = NoValue;
    }

    private void ShowDistance(float distance) => TextOf("infoDist").Value = $"{Maths.RoundToInt(distance)} °";

    private void ShowAngle(Marker marker, int degrees)
    {
        marker.Object.SetActive(true);
        Show(degrees, 1);
        if (animate && degrees > 0)
            StartRoutine(CountUp.Run(0, degrees, animTime, Show, CountUp.DelaySeconds));

        void Show(float shown, float _)
        {
            marker.Place(shown / degrees);
            marker.Label.Value = $"{Maths.RoundToInt(shown)} °";
            marker.Dome?.FillAmount = Math.Abs(shown) / DomeDegrees;
        }
    }

    private SceneObject Part([ObjectName] string name) => Object.FindDescendant(name) ?? throw new InvalidOperationException($"The card has no {name}.");

    private Text TextOf([ObjectName] string name) => Part(name).Require<Text>();

    private sealed record Marker(SceneObject Object, Text Label, Vector2 Start, Vector2 End, Image? Dome = null)
    {
        public void Place(float share) => Object.Transform.AnchoredPosition = Maths.Lerp(Start, End, share);
    }
}

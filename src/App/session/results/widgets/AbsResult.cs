namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>
/// A panel with the figures of one set of an activity; no page uses one at present. Each figure has two texts, named "xLabel" and
/// "xValue" after it.
/// </summary>
public abstract class AbsResult : Widget
{
    protected ComponentCollector<Text> texts = null!;

    /// <summary>Whether the set's label goes when no set is to be shown.</summary>
    protected virtual bool HidesSetLabel => true;

    public override void init() => texts = new ComponentCollector<Text>(this, true);

    /// <param name="index">The activity's number in its session. Only its first set shows it.</param>
    /// <param name="set">From 0.</param>
    public void fill(Activity activity, int index, bool showSet, int set)
    {
        texts["numberLabel"].Value = $"{index}";
        texts["numberLabel"].Object.Parent?.SetActive(set == 0);
        texts["exerName"].Value = Page._(activity.name);
        if (HidesSetLabel)
            texts["setLabel"].Object.SetActive(showSet);
        if (showSet)
            texts["setLabel"].Value = $"{Page._("SET")} {SetNumber(set)}/{activity.sets}";
        if (activity.rtLogic is { } logic)
            ShowFigures(logic, set);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        init();
    }

    protected abstract void ShowFigures(RealTimeLogic logic, int set);

    protected virtual int SetNumber(int set) => set + 1;

    protected void Show(string figure, string labelKey, string value)
    {
        texts[figure + "Label"].Value = Page._(labelKey);
        texts[figure + "Value"].Value = value;
    }

    /// <summary>All or nothing: only a perfect quality shows as 100%.</summary>
    protected void ShowWholeQuality(float quality) => Show("quality", "MOV_QUALITY", $"{(int)Maths.Clamp01(quality) * 100}%");
}

public class RepRes : AbsResult
{
    protected override void ShowFigures(RealTimeLogic logic, int set)
    {
        Show("points", "POINTS", $"{logic.getScores(set)}");
        Show("meanAngle", "MEAN_ANGLE", $"{logic.getMeanAngle(set)}°");
        Show("maxAngle", "MAX_ANGLE", $"{logic.getMaxAngle(set)}°");
        Show("repetitions", "REPETITIONS_DONE", $"{logic.getRepetitions(set)}");
        Show("quality", "MOV_QUALITY", (Maths.Clamp01(logic.getQuality(set)) * 100).ToString("0.#", Helper.CurrentCulture()) + "%");
    }
}

public sealed class IsoRes : RepRes;

public sealed class StabRes : AbsResult
{
    protected override void ShowFigures(RealTimeLogic logic, int set)
    {
        Show("points", "POINTS", $"{logic.getScores(set)}");
        Show("frontDist", "FRONT_DIST", $"{logic.getFrontDist(set)}°");
        Show("sagDist", "SAG_DIST", $"{logic.getSagDist(set)}°");
        ShowWholeQuality(logic.getQuality(set));
    }
}

public sealed class MovRes : AbsResult
{
    protected override bool HidesSetLabel => false;

    protected override int SetNumber(int set) => set;

    protected override void ShowFigures(RealTimeLogic logic, int set)
    {
        Show("movements", "MOVEMENTS_DONE", $"{logic.movDone}");
        ShowWholeQuality(logic.quality);
    }
}

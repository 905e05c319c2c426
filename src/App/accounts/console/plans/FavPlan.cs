namespace Aldimor.Accounts;

/// <summary>A button that opens the session scene on a fixed plan number. No such plans are defined, so no screen has one.</summary>
public sealed class FavPlan : Behaviour
{
    /// <summary>0 until such a button is pressed. While it is not 0, the patient's programme is not built.</summary>
    public static int selected_plan;

    private static readonly ProcessState Statics = new(() => selected_plan = 0);

    public int plan;

    public void OnClick()
    {
        Log.Info($"Favorite plan {plan}");
        selected_plan = plan;
        Stage.Load(SceneCatalog.Session);
    }
}

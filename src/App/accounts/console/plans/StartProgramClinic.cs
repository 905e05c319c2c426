namespace Aldimor.Accounts;

/// <summary>The start button of the console's panel "Program": it runs the plan that is shown with the picked patient.</summary>
public sealed class StartProgramClinic : Behaviour
{
    /// <summary>Long enough for the loading picture to be drawn.</summary>
    private const float LoaderSeconds = 0.1f;

    public required FillPatientProgramClinic program;

    public void OnClick()
    {
        User.from = SceneCatalog.Dashboard;
        User.currPlan = program.planId;
        Helper.Require("LoaderImage").SetActive(true);

        // Not on this behaviour: the gate may call once the clinician has closed the panel, whose routines then no longer run.
        Config.Current.After(LoaderSeconds, () => Stage.Load(SceneCatalog.Session));
    }
}

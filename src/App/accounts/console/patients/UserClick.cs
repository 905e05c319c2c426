/*
 * A tap reads the row's patient from the local database, copies it into the shared User state, and
 * then tells the rest of the main panel, the profile and the graph.
 */
namespace Aldimor.Accounts;

/// <summary>A row of the patient list. A tap makes its patient the current one.</summary>
public sealed class UserClick : Behaviour
{
    public required string id;
    public required string patientName;
    public required Profile profile;
    public Button editButton = null!;

    public void OnClick()
    {
        var patient = DB.Current.First("patients", ["identifier", "user_typology", "surgery_date", "side", "xp"], new() { ["id"] = id });
        // A row whose patient is no longer stored does nothing, and the earlier choice stays.
        if (patient == null)
            return;

        // Comes first because profile.Disable(false) reads the name, id and points from User.
        MakeCurrent(patient);
        var panel = DashboardScreen.MainPanelOf(Object);
        // The broadcast clears the highlight and re-enables the edit button, on this row too, so
        // its own highlight and button state are set only afterwards.
        panel.Broadcast(nameof(ClickedUsrBtn));
        profile.Disable(false);
        SetProps(selected: true);
        editButton.Interactable = Network.IsReachable;
        panel.Broadcast("ClickedUsrBtnGraph", User.NumericId);
    }

    public void SetProps(bool selected) => Object.Require<Highlight>().IsOn = selected;

    /// <summary>A row was picked, or none is any longer.</summary>
    public void ClickedUsrBtn()
    {
        SetProps(selected: false);
        editButton.Interactable = true;
    }

    private void MakeCurrent(DbRow patient)
    {
        User.id = id;
        User.xp = patient.Int("xp");
        User.name = patient["identifier"];
        User.operationDate = patient["surgery_date"];
        User.side = patient["side"] == "right" ? 1 : 0;
        User.opType = patient["user_typology"] switch
        {
            "acl" => 2,
            "knee" => 1,
            "thr" => 0,
            _ => User.opType,
        };
    }
}

using Aldimor.Storage.Legacy;

namespace Aldimor.Accounts;

/// <summary>A prototype page on which one of the older store's patients is chosen. No flow leads to it.</summary>
public sealed class SelectUserPage : Page
{
    public const string Id = "selectUser";

    /// <summary>Makes an entry with a <see cref="PatientButton"/>.</summary>
    public required Template entry;

    /// <summary>The object that holds the entries.</summary>
    public SceneObject pats = null!;

    public override void init()
    {
        base.init();
        m_Texts["title"].Value = _("PATIENT_SELECTION");
        m_Texts["leftWarning"].Value = _("ONLY_PROTOTYPE");
    }

    public void addPatient(PatientEntity patient, Action chosen) => entry.Instantiate(pats).Require<PatientButton>().fill(patient, chosen);
}

namespace Aldimor.Accounts;

/// <summary>The search field over the patient list. A search takes the highlight from the picked row, and closes the profile.</summary>
public sealed class UserSearch : Behaviour
{
    private const int ShortestFilter = 3;

    public required Profile profile;

    /// <summary>The object that holds the rows.</summary>
    public SceneObject PatientButtonsRoot = null!;

    public SceneObject ResetFilter = null!;
    public SceneObject searchImage = null!;

    /// <summary>Says that nobody matches.</summary>
    public SceneObject NoPatient = null!;

    private List<UserClick> PatientButtons = [];

    /// <summary>Takes note of the rows that the list has now.</summary>
    public void initData() => PatientButtons = PatientButtonsRoot.GetAllInChildren<UserClick>(includeInactive: true);

    public void OnValueChanged(string text)
    {
        var filters = text.Length >= ShortestFilter;
        if (filters || text == "")
        {
            ResetFilter.SetActive(filters);
            searchImage.SetActive(!filters);
        }

        profile.Disable(true);
        var wanted = text.Trim();
        var rows = PatientButtons.Where(row => !row.IsDestroyed).ToList();
        foreach (var row in rows)
        {
            row.ClickedUsrBtn();
            row.Object.SetActive(!filters || row.patientName.Contains(wanted, StringComparison.CurrentCultureIgnoreCase));
        }

        NoPatient.SetActive(rows.Count > 0 && !rows.Any(row => row.Object.IsActiveSelf));
        PatientButtonsRoot.GetInParents<ScrollView>()!.Offset = 0;
    }

    /// <summary>Empties the field, and shows every row.</summary>
    public void Clear()
    {
        Object.Require<InputField>().SetSilently("");
        OnValueChanged("");
    }
}

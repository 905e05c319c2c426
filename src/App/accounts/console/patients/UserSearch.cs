namespace Aldimor.Accounts;

/// <summary>The search field over the patient list. A search takes the highlight from the picked row, and closes the profile.</summary>
public sealed class UserSearch : Behaviour
{
    private const int ShortestFilter = 3;

    /// <summary>Rows are shown a page at a time: laying out hundreds at each keystroke would take several frames.</summary>
    private const int RowsPerPage = 12;

    /// <summary>How near the end of the shown rows the next page is added, in canvas units.</summary>
    private const float NextPageDistance = 600;

    public required Profile profile;

    /// <summary>The object that holds the rows.</summary>
    public SceneObject PatientButtonsRoot = null!;

    public SceneObject ResetFilter = null!;
    public SceneObject searchImage = null!;

    /// <summary>Says that nobody matches.</summary>
    public SceneObject NoPatient = null!;

    private List<UserClick> PatientButtons = [];
    private List<UserClick> matches = [];

    private ScrollView View => PatientButtonsRoot.GetInParents<ScrollView>()!;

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
        matches = rows.FindAll(row => !filters || row.patientName.Contains(wanted, StringComparison.CurrentCultureIgnoreCase));
        var firstPage = matches.Take(RowsPerPage).ToHashSet();
        foreach (var row in rows.Where(row => row.Object.IsActiveSelf || firstPage.Contains(row)))
        {
            row.ClickedUsrBtn();
            row.Object.SetActive(firstPage.Contains(row));
        }

        NoPatient.SetActive(rows.Count > 0 && matches.Count == 0);
        View.Offset = 0;
    }

    /// <summary>Shows the next page of matches once the list is scrolled close to its end.</summary>
    public void OnScrolled(float offset)
    {
        if (offset <= 0 || View.Range - offset > NextPageDistance)
            return;

        foreach (var row in matches.Where(row => !row.IsDestroyed && !row.Object.IsActiveSelf).Take(RowsPerPage))
            row.Object.SetActive(true);
    }

    /// <summary>Picks the first row of that name, and scrolls it into view.</summary>
    public void Pick(string name) => Pick(row => row.patientName == name);

    public void PickId(string id) => Pick(row => row.id == id);

    private void Pick(Predicate<UserClick> match)
    {
        var row = PatientButtons.Find(row => !row.IsDestroyed && match(row));
        if (row == null)
            return;

        row.Object.SetActive(true);
        row.OnClick();
        View.Reveal(row.Object);
    }

    /// <summary>Empties the field, and shows every row.</summary>
    public void Clear()
    {
        Object.Require<InputField>().SetSilently("");
        OnValueChanged("");
    }
}

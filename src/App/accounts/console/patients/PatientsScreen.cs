/*
 * Builds the patient list's objects and wires them to the behaviours that drive them. Build hands
 * each part that must later be shown, hidden or filled to a field of UsersClick or its UserSearch,
 * so those fields are null until it has run. Row is called afterwards, once per stored patient,
 * whenever the list is filled, and its result goes under the search's PatientButtonsRoot.
 */
namespace Aldimor.Accounts;

/// <summary>The patient list under its search field.</summary>
internal static class PatientsScreen
{
    public static SceneObject Build(UsersClick list, NewUserButton newUser)
    {
        var search = list.searchBar;
        // Made before the tree, which attaches it to the scroll view and hands it the scroll
        // offsets. The pull handler is assigned first and the search's paging added to it; the
        // other way round, the assignment would drop the paging.
        list.pull = new RefreshUsers { userClick = list };
        return Kit.Column(
                Kit.Row(
                        SearchField(search).Flex(),
                        Kit.RoundButton("RefreshBtn", Icons.Refresh, list.Refresh),
                        Kit.RoundButton("NewUserButton", Icons.Plus, newUser.OnClick, primary: true).With(newUser))
                    .Spaced(Sizes.SmallGap),
                Kit.ScrollList("PatientList").Content(out search.PatientButtonsRoot).With(list.pull)
                    .Set<ScrollView>(view => view.Scrolled = list.pull.OnClick)
                    .Set<ScrollView>(view => view.Scrolled += search.OnScrolled),
                DashboardScreen.Empty("NoPatient", Icons.AccountSearchOutline, "NO_PATIENT_FOUND").Ref(out search.NoPatient),
                DashboardScreen.Empty("NoPatients", Icons.AccountPlusOutline, "NO_PATIENTS").Ref(out list.noPatientsImage),
                DashboardScreen.Loading("PatientsLoading").Ref(out list.chineseFrame))
            .Named("BGTable").Spaced(Sizes.MediumGap).Ref(out list.BGTable);
    }

    public static SceneObject Row(UserClick row, string age, Action edit) =>
        Kit.ListRow("UserBtn",
                Kit.Avatar("Avatar", Initials(row.patientName)),
                Kit.Stack(
                        Kit.Label("Name", text: row.patientName).Verbatim().Lines(1),
                        Kit.Row(
                                Kit.Caption("AgeLabel", "PATIENT_AGE"),
                                Kit.Caption("Age", text: age),
                                Kit.Caption("Id", text: $" ·  ID {row.id}"))
                            .Spaced(Sizes.TinyGap))
                    .Spaced(0),
                Kit.IconButton("EditUser", Icons.Pencil, edit).Ref(out row.editButton))
            .Padded(new Insets(Sizes.MediumGap, Sizes.TinyGap, Sizes.TinyGap, Sizes.TinyGap)).Tappable(row.OnClick).With(row);

    private static SceneObject SearchField(UserSearch search)
    {
        var field = Kit.Search("Search", key: "SEARCH", onChange: search.OnValueChanged).Padded(new Insets(Sizes.Gap, 0, Sizes.TinyGap, 0));
        // UserSearch swaps this icon for the reset button once three characters are typed, so both
        // fields must be set before the text first changes.
        search.searchImage = field.Child("SearchIcon");
        search.ResetFilter = Kit.IconButton("ResetFilter", Icons.Close, search.Clear).Inactive();
        return field.Containing(search.ResetFilter).With(search);
    }

    private static string Initials(string name)
    {
        // A word without a letter, such as the empty one between two spaces, yields the null
        // character, which the second filter drops.
        var letters = name.Split(' ').Select(word => word.FirstOrDefault(char.IsLetter)).Where(char.IsLetter).ToList();
        // Of three or more letters only the first and last stay: "Anna Maria Rossi" gives "AR",
        // "anna" gives "A", and an empty name gives an empty text.
        return string.Concat(letters.Count > 2 ? [letters[0], letters[^1]] : letters).ToUpperInvariant();
    }
}

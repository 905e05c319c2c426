/*
 * Builds a scrolling grid whose entries come from a template: SelectUserPage.addPatient
 * instantiates Entry under pats and fills it.
 */
namespace Aldimor.Accounts;

/// <summary>The prototype's grid of patients.</summary>
internal static class SelectUserScreen
{
    private const int Columns = 4;
    private const float EntryHeight = 300;

    public static SceneObject Build()
    {
        var page = new SelectUserPage { entry = new Template("PatientButton", Entry) };
        return Kit.Page("selectUser",
                Kit.Header(Kit.Title("title"), Kit.Note("leftWarning")),
                Kit.ScrollGrid("pats", Columns, EntryHeight).Content(out page.pats))
            .With(page);
    }

    /// <summary>
    /// The child names "user" and "name" must stay as they are, since PatientButton.fill looks them
    /// up to set the picture and the text.
    /// </summary>
    private static SceneObject Entry() =>
        Kit.Card("PatientButton", Kit.Picture("user").Size(Sizes.LargeIcon), Kit.Label("name").Verbatim().Lines(1))
            .Centered().Tappable().AsWidget().With(new PatientButton { basePhoto = Sprites.Of(Icons.AccountCircle) });
}

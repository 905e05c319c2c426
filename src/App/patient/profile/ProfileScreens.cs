/*
 * Builds the object trees of three profile pages and ties each to the page object that runs it.
 * The ties are of two kinds: references written into the page's fields while the tree is built,
 * and names, which the page looks up for its buttons and texts. A name changed here must therefore
 * be changed in the page class too. The small helpers at the end keep the names of buttons and
 * labels in step.
 */
using Aldimor.Storage.Legacy;

namespace Aldimor.Patient;

/// <summary>The pages "patientDataPage", "objectivePage" and "profilePage". No scene shows them at present.</summary>
internal static class ProfileScreens
{
    /// <summary>
    /// PageWidth sets the width of one step, the width of the trophy panel and the distance by
    /// which that panel is put away, so these stay equal.
    /// </summary>
    private const float PageWidth = 1920, StepHeight = 720;
    private const float RingSide = 440, RingThickness = 36;
    private const float TrophiesHeight = 1000;

    public static SceneObject PatientData()
    {
        // Created before the tree, because building the tree fills its nameInput and takes its
        // PickDate as a click handler.
        var page = new PatientDataPage();
        // The number of steps must stay equal to StepCount, which gives the row its width of 4 ×
        // 1920 = 7680 and by which the page divides to place a step. The confirm names are those
        // that the page's init wires.
        var steps = Kit.Split(
                Step(0, "confirmInput", Kit.Subheading("hintLabel"), Kit.Input("nameInput").Ref(out page.nameInput)),
                Step(1, "confirmType", Kit.Subheading("operationType"), Choice("op1"), Choice("op2"), Choice("op3")),
                Step(2, "confirmDate", Kit.PickerField("date", Icons.Calendar, onClick: page.PickDate).LabelNamed("dateLabel")),
                Step(3, "confirmSide", Kit.Subheading("operatedSide"), Choice("left"), Choice("right")))
            .Named("scroll").Spaced(0).Size(PatientDataPage.StepCount * PageWidth, StepHeight).At(Anchor.Left);
        page.scroll = steps.Transform;
        // The row is four times as wide as the page, so the mask cuts off the steps beside the
        // current one.
        return Kit.Page(PatientDataPage.Id,
                Kit.Title("title").Centered(),
                Kit.Note("subtitle").Centered(),
                Kit.Layer("steps", steps).With(new Mask()))
            .With(page);
    }

    public static SceneObject Objectives()
    {
        // Built ahead of the page because it is used twice: as a child in the tree, and through
        // its transform as the panel that ObjectivePage slides.
        var warning = Kit.Dialog("warningPanel",
            Kit.Heading("warningTitle"),
            Kit.Note("warningSubtitle"),
            Kit.Row(
                Labelled(Kit.SecondaryButton("cancelButton"), "cancelBtLabel"),
                Labelled(Kit.PrimaryButton("confirmButton"), "confirmBtLabel")));
        // The order of the objectives here sets the order of their buttons, which ObjectivePage
        // then fills by position from the store.
        return Kit.Page(ObjectivePage.Id,
                Kit.Title("title4").Centered(),
                Kit.Note("subtitle4").Centered(),
                Kit.Row(ObjectiveStructure.All.Select(OnboardingScreens.Objective)).Flex(),
                Kit.Footer(Labelled(Kit.PrimaryButton("backButton"), "backBtLabel")),
                warning)
            .With(new ObjectivePage { warningPanel = warning.Transform });
    }

    public static SceneObject Profile()
    {
        // The level bar has to exist before the tree is built, since the number in the ring is
        // written straight into its expValueText. The limits are the panel's shown position, 0,
        // and its put-away position, one page width to the right.
        var page = new ProfilePage
        {
            objTemplate = new Template("objective", () => Kit.Panel("objective", Kit.Label("objName"), Kit.Bar("objProgress"))),
            trhTemplate = new Template("trophy", TrophyScreen.Build),
            XRectTransLimit = [0, PageWidth],
            level = new ExperienceBar(),
        };
        return Kit.Page(ProfilePage.Id,
                Kit.Split(
                    Kit.Card("experience",
                        Kit.Stack(Kit.Number("earned", size: FontSizes.Hero).Ref(out page.level.expValueText)).Named("level").Centered()
                            .Size(RingSide)
                            .With(new Image { Material = Materials.Ring(Colors.Accent, Colors.Raised, RingThickness) }, page.level),
                        Kit.Subheading("expLabel")).Centered(),
                    Kit.Card("objectives",
                        Kit.Column().Ref(out page.objParent),
                        Kit.EmptyState("noObjectives", Icons.FlagOutline).LabelNamed("addObjText").Ref(out page.noObjectives))
                        .Justified(Align.Center)).Flex(),
                Trophies(page),
                Kit.Footer(
                    Labelled(Kit.SecondaryButton("backButton"), "backBtLabel"),
                    Labelled(Kit.QuietButton("logoutButton"), "logoutLabel"),
                    Kit.Spacer(),
                    Labelled(Kit.SecondaryButton("trhButton"), "trhBtnLabel"),
                    Labelled(Kit.PrimaryButton("objeButton"), "objeBtLabel")))
            .With(page);
    }

    private static SceneObject Trophies(ProfilePage page)
    {
        // The order is repetitions, holds, balance: AddTrophy picks a column by index, and the
        // headings thTitle1 to thTitle3 are numbered to match.
        page.trhColums = [Kit.Column(), Kit.Column(), Kit.Column()];
        // Makes one heading for each column, outside the scrolled list, so the headings stay in
        // place while the trophies move. The panel starts one page width to the right, where
        // ProfilePage also puts it on entry.
        return Kit.Page("trophies",
                Kit.Title("trophiesLabel").Centered(),
                Kit.Split(page.trhColums.Select((_, column) => Kit.Subheading($"thTitle{column + 1}").Centered())),
                Kit.ScrollList("scroll", Kit.Split(page.trhColums)).Ref(out page.scroll))
            .Size(PageWidth, TrophiesHeight).At(Anchor.Top, x: PageWidth).With(new DraggableObj()).Ref(out page.trophyPanel);
    }

    /// <summary>
    /// The first step gets no back button; the others get backButton1 to backButton3, which
    /// PatientDataPage wires by number. The confirm button takes its text from a key here, so the
    /// page's Labels need no entry for it.
    /// </summary>
    private static SceneObject Step(int index, string confirm, params SceneObject[] content) =>
        Kit.Column(
                Kit.Column(content).Width(Sizes.Form),
                Kit.Row(
                    index == 0 ? null : Kit.BackButton($"backButton{index}").AsWidget(),
                    Kit.PrimaryButton(confirm, key: "CONFIRM_LABEL").AsWidget()))
            .Spaced(Sizes.Margin).Centered();

    /// <summary>
    /// One short name gives both parts: "op1" makes op1Button, found by the page's button groups,
    /// and op1Label, found by its Labels. The page casts the widget to YASButton, so that component
    /// must stay.
    /// </summary>
    private static SceneObject Choice(string name) =>
        Kit.SecondaryButton(name + "Button").LabelNamed(name + "Label")
            .Set<Image>(plate => (plate.Color, plate.Material) = (Color.White, Materials.Plate(Colors.Raised, Sizes.Corner)))
            .With(new YASButton { color1 = Colors.Raised, color2 = Colors.Secondary });

    /// <summary>
    /// The label's name must have an entry in the page's Labels, through which loadTranslations
    /// sets its text.
    /// </summary>
    private static SceneObject Labelled(SceneObject button, string label) => button.LabelNamed(label).AsWidget();
}

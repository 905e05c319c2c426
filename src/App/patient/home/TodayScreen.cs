/*
 * Builds the home's first page and wires it to the behaviours that drive it. Build makes the
 * TodayPage first, the scene tree then fills its fields through Ref and out parameters, and only
 * afterwards are the two helpers made that ask for missing content, since they take references
 * from those fields. Start button, page and helpers share one EnableSensor, whose pressed state
 * holds back requests and rebuilds.
 */
namespace Aldimor.Patient;

/// <summary>The first page of the home: today's session, and a row of cards beneath it.</summary>
internal static class TodayScreen
{
    /// <summary>
    /// A dot's 28 units at the top of the 68 high row leave 40 beneath it for its number.
    /// </summary>
    private const float CardsHeight = 372, StartWidth = 480, DotSide = 28, DotHeight = 68, DotEdge = 3, PictureWidth = 320;

    /// <param name="program">The panel that opens once the sensor is connected.</param>
    /// <param name="update">The content update, which counts on the programme button.</param>
    /// <param name="cards">They share the row beneath equally.</param>
    public static SceneObject Build(SceneObject program, UpdateAssets update, params IReadOnlyList<SceneObject> cards)
    {
        var page = new TodayPage { start = new EnableSensor { program = program, statusSize = FontSizes.Body } };
        var screen = Kit.Page("Today",
                Kit.Header(Kit.Title("Greeting").Verbatim().Ref(out page.greeting), SensorChip.Home()),
                Kit.Panel("TodayCard",
                        Kit.Split(
                                Session(page, update),
                                Kit.Illustration("TodayPicture", new Figure(BodyPose.KneeLift, Strap: StrapSite.Thigh)).Width(PictureWidth))
                            .Flex())
                    .Flex(),
                cards.Count == 0 ? null : Kit.Split(cards).Named("Cards").Height(CardsHeight))
            .With(page);
        // Made after the tree, because restTitle is read here and is null until Title has run. It
        // must be set before the page is shown: TodayPage calls missing.Read() whenever it reads
        // the programme.
        page.missing = new MissingProgramme
        {
            restTitle = page.restTitle,
            arrived = () => page.ShowAgain("The programme that did not arrive has come: the home reads it."),
            mayAsk = () => !page.start.wasButtonPressed,
        };
        // It shares the condition above, so neither helper asks while a start is under way, when a
        // rebuild would switch the page off and on beneath it.
        var exercises = new MissingExercises
        {
            update = update,
            arrived = () => page.ShowAgain("The exercises that the tablet lacked have come: the home reads the programme again."),
            mayAsk = page.missing.mayAsk,
        };
        // Both helpers sit on the page's own object: ShowAgain switches that object off and on,
        // which also runs MissingProgramme's OnEnable and clears a request it had marked as under
        // way. From there it also finds the dots among its descendants.
        return screen.With(page.missing, exercises);
    }

    /// <summary>
    /// The group of buttons is stored on the EnableSensor while the tree is built, since the page
    /// shows it again once the programme panel closes. The column around it has a fixed height of
    /// its own, whatever the group's state.
    /// </summary>
    private static SceneObject Session(TodayPage page, UpdateAssets update) =>
        Kit.Column(
                Title(out page.sessionTitle, out page.restTitle),
                Dots(new SessionWidget { marksUnfinished = true }),
                Kit.Row(
                        Kit.Spinner("HintSpinner", Sizes.Icon).Inactive().Ref(out page.spinner),
                        Kit.Note("Hint").Lines(2).Flex().Ref(out page.hint))
                    .Spaced(Sizes.SmallGap).Height(Sizes.Touch),
                Kit.Column(page.start.buttonsGroup = Buttons(page.start, update)).Height(Sizes.Button))
            .Spaced(Sizes.SmallGap).Justified(Align.Center);

    /// <summary>
    /// EnableSensor lives on the start button itself and is handed its label, so that it can change
    /// the words.
    /// </summary>
    private static SceneObject Buttons(EnableSensor start, UpdateAssets update) =>
        Kit.Row(
                Kit.PrimaryButton("StartSession", onClick: start.Next, icon: Icons.Play).Width(StartWidth).With(start)
                    .Set<Text>(label => start.buttonText = label),
                ProgrammeButton(update).Flex())
            .Named("ButtonsGroup").Spaced(Sizes.SmallGap);

    /// <summary>Today's number, and the hidden words that take its place on a day of rest.</summary>
    public static SceneObject Title(out SceneObject session, out SceneObject rest) =>
        Kit.Stack(
                Kit.Overline("TodayLabel", "TODAY"),
                Kit.Row(Kit.Title("SessionLabel", "SESSION"), Kit.Title("SessionNumber").With(new SessionNumberText()))
                    .Spaced(Sizes.SmallGap).Ref(out session),
                Kit.Title("RestTitle", "HOME_REST").Lines(1).Inactive().Ref(out rest))
            .Spaced(0);

    /// <summary>Opens today's programme, and bears that page's title, so that the page is found by the name that it has.</summary>
    public static SceneObject ProgrammeButton(UpdateAssets update)
    {
        // The bar and the label are written into the shared UpdateAssets, so a later call with the
        // same one makes it point to the newer button.
        var preview = new StartPatient();
        var progress = Kit.Layer("DownloadProgress", Kit.Bar("DownloadBar").Fill().Ref(out update.DownloadBar))
            .Dock(Edge.Bottom, Sizes.TinyGap, (Sizes.Padding, Sizes.TinyGap)).Inactive();
        return Kit.SecondaryButton("SeeProgram", key: UpdateAssets.ProgrammeKey, onClick: preview.OnClick)
            .Padded((Sizes.MediumGap, Sizes.SmallGap)).FontSize(FontSizes.Body).Ref(out update.Text)
            .Containing(progress).With(preview, new OnlyHome());
    }

    /// <summary>
    /// Numbers run from 1 to SessionWidget.Dots, and the widget itself supplies each name.
    /// MissingProgramme looks the row up as "SessionDots" and skips it silently if the name is not
    /// found.
    /// </summary>
    public static SceneObject Dots(SessionWidget widget) =>
        Kit.Split(Enumerable.Range(1, SessionWidget.Dots).Select(number => Dot(widget.DotName(number), number)))
            .Named("SessionDots").Spaced(0).Height(DotHeight).With(widget);

    /// <summary>
    /// The four states lie on the same spot at the top, with the number at the bottom. Only the
    /// half-done one starts hidden here.
    /// </summary>
    private static SceneObject Dot(string name, int number) =>
        Kit.Caption(name, text: DbText.Of(number)).FontSize(FontSizes.Smallest).Centered().Lines(1)
            .Set<Text>(text => text.VerticalAlign = Align.End)
            .Containing(
                Disc("ToBeDoneImage", Colors.Panel).Set<Image>(ring => (ring.BorderWidth, ring.BorderColor) = (DotEdge, Colors.Outline)),
                Disc("TodayImage", Colors.Text),
                Disc("StartedImage", Colors.Panel).Set<Image>(ring => (ring.BorderWidth, ring.BorderColor) = (DotEdge, Colors.Accent))
                    .Containing(Kit.Icon("Half", Icons.CircleHalfFull, DotSide, Colors.Accent).At(Anchor.Center)).Inactive(),
                Disc("DoneImage", Colors.Accent).Containing(
                    Kit.Icon("Tick", Icons.CheckBold, DotSide - Sizes.TinyGap, Colors.OnAccent).At(Anchor.Center)));

    private static SceneObject Disc(string name, Color color) =>
        new SceneObject(name).Background(color, Image.Round).Size(DotSide).At(Anchor.Top);
}

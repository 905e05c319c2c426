namespace Aldimor.Partner;

/// <summary>The first page of the partner edition's home: today's session, and a button for each of its four kinds of exercise.</summary>
internal static class PartnerTodayScreen
{
    private const float TileHeight = 220, EmblemSide = 120, PlaySide = 72;

    // A tile that cannot be pressed says why, so its words must stay readable.
    private static readonly ControlColors TileStates = new() { Disabled = Color.White.WithAlpha(0.6f) };

    /// <param name="program">The panel that opens once the motion sensor is connected.</param>
    /// <param name="lists">The layer of <see cref="ExerciseListScreens.Home"/>.</param>
    /// <param name="update">The content update, which counts on the programme button.</param>
    public static SceneObject Build(SceneObject program, SceneObject lists, UpdateAssets update)
    {
        var motion = new EnableSensor { program = program };
        var aerobic = new EnableSensorO2 { program = lists.FindDescendant(ExerciseListScreens.AerobicName) };
        var respiratory = new EnableSensor02Respiratory();
        var speech = new EnableLogopedicButton { program = lists.FindDescendant(ExerciseListScreens.SpeechName) };
        var page = new PartnerTodayPage { motion = motion, flows = [aerobic, respiratory, speech] };

        // The motion sensor's button is first: it is its programme that opens again when the patient backs out of a session.
        var buttons = Kit.Grid("ButtonsGroup", 2, TileHeight,
            Tile("StartSession", Icons.Dumbbell, Colors.Orange, "PARTNER_MOTION", motion.Next, out motion.buttonText).With(motion),
            Tile("StartAerobic", Icons.Bike, Colors.AlarmText, "PARTNER_AEROBIC", aerobic.NextAerobic, out aerobic.buttonText)
                .With(aerobic),
            Tile("StartRespiratory", Icons.Lungs, Colors.Sky, "PARTNER_RESPIRATORY", respiratory.NextAerobic, out respiratory.buttonText)
                .With(respiratory),
            Tile("StartLogopedic", Icons.AccountVoice, Colors.Gold, "PARTNER_SPEECH", speech.NextLogopedic, out speech.buttonText)
                .With(speech));
        motion.buttonsGroup = aerobic.buttonsGroup = speech.buttonsGroup = buttons;

        var screen = Kit.Page("Today",
                Kit.Header(Greeting(out page.greeting), SensorChip.Devices()),
                Session(page, update).Flex(),
                Kit.Column(buttons.With(page.buttons = new CanvasGroup())).Height(2 * TileHeight + Sizes.Gap))
            .With(page);
        page.missing = new MissingProgramme
        {
            restTitle = page.restTitle,
            arrived = () => page.ShowAgain("The programme that did not arrive has come: the home reads it."),
            mayAsk = () => !motion.wasButtonPressed && page.flows.All(flow => !flow.wasButtonPressed),
        };
        var exercises = new MissingExercises
        {
            update = update,
            arrived = () => page.ShowAgain("The exercises that the tablet lacked have come: the home reads the programme again."),
            mayAsk = page.missing.mayAsk,
        };
        return screen.With(page.missing, exercises);
    }

    /// <summary>The patient's name beside both devices' chips: where they leave too little room, it is set smaller before it is cut.</summary>
    private static SceneObject Greeting(out Text greeting) =>
        Kit.Title("Greeting").Verbatim().Lines(2).Flex().Set<Text>(text => text.MinFontSize = FontSizes.Body).Ref(out greeting);

    private static SceneObject Session(PartnerTodayPage page, UpdateAssets update)
    {
        var kind = new CurentExersiseSession();
        return Kit.Panel("TodayCard",
                Kit.Row(
                    Kit.Stack(
                            TodayScreen.Title(out page.sessionTitle, out page.restTitle),
                            Kit.Label("TodaySessionType").Lines(2).Inactive().Ref(out kind.TodaySessionType))
                        .Spaced(0).Flex(),
                    // As wide as its words, so that they stay on one line and leave the rest of the row to the session's heading.
                    TodayScreen.ProgrammeButton(update)),
                TodayScreen.Dots(new SessionWidget()),
                Kit.Row(
                        Kit.Spinner("HintSpinner", Sizes.Icon).Inactive().Ref(out page.spinner),
                        Kit.Note("Hint").Lines(2).Flex().Ref(out page.hint),
                        Kit.QuietButton("StopSearch", "PARTNER_STOP_SEARCH", onClick: page.StopSearching, icon: Icons.Close).Inactive()
                            .Ref(out page.stopSearch))
                    .Spaced(Sizes.SmallGap).Height(Sizes.Touch))
            .Padded((Sizes.Padding, Sizes.MediumGap)).Spaced(Sizes.MediumGap).Justified(Align.Center).With(kind);
    }

    private static SceneObject Tile(string name, Icons icon, Color color, string key, Action onClick, out Text? label)
    {
        var words = Kit.Subheading(name + "Text").Lines(3);
        label = words.Require<Text>();
        return Kit.Row(
                Kit.Emblem(name + "Emblem", icon, EmblemSide, color),
                Kit.Stack(words, Kit.Caption(name + "Note", key).Lines(1)).Flex(),
                Kit.Icon(name + "Icon", Icons.PlayCircle, PlaySide, Colors.Accent))
            .Named(name).Spaced(Sizes.MediumGap).Padded((Sizes.Gap, Sizes.SmallGap)).Background(Colors.Surface).Tappable(onClick)
            .Set<Button>(button => button.Colors = TileStates);
    }
}

/*
 * Assembles the patient's home as a list of service objects followed by one canvas, with the
 * connection banner last and outside it. Canvas first makes the screens and helpers that more than
 * one place needs, then the today page, then the menu entries, and finally hands them all to the
 * root. The edition decides which today page is built and whether the root gets a layer of
 * exercise lists.
 */
namespace Aldimor.Scenes;

/// <summary>The patient's home.</summary>
internal static class PatientScene
{
    /// <summary>
    /// SceneBasics gives null for a service that is already running, so the elements are nullable.
    /// </summary>
    public static IEnumerable<SceneObject?> Build() =>
    [
        ConnectSensor.Hub(),
        AndroidBridge.Root(),
        .. SceneBasics.Build(),
        new SceneObject("StartResultSender").With(new StartResultSender()),
        new SceneObject("EvalBack").With(new EvalBack()),
        Canvas(),
        NoConnectionScreen.Banner(),
    ];

    private static SceneObject Canvas()
    {
        // Used twice: its child "Program" goes into the today page, and the screen itself is a
        // layer of the root.
        var program = ProgramScreen.Today();
        var settings = SettingsScreen.Build();
        var help = HelpScreen.Build();
        var lessons = LessonsScreen.Build();
        // The today page and the download cover's layer share this one object.
        var update = new UpdateAssets();
        // Links the games entry of the menu with the hand-over layer, so both need the same
        // instance.
        var toGames = new DashboardToGames();
        // Serves the opener, the menu and the ring recordings, whose closing runs its
        // onBackgoundPressed.
        var more = new MainMenuPage();

        // The cards under today's session.
        SceneObject[] cards = [InboxScreen.Card(), StatisticsScreen.WeekCard()];

        // The partner edition's flows take the room of those cards.
        var partnerLists = Edition.IsPartner ? ExerciseListScreens.Home() : null;
        // Null here means an edition other than the partner's; only that page takes the cards.
        var today = partnerLists == null
            ? TodayScreen.Build(program.Child("Program"), update, cards)
            : PartnerTodayScreen.Build(program.Child("Program"), partnerLists, update);

        // The side menu, from the top.
        HomeEntry[] entries =
        [
            InboxScreen.CountingUnread(HomeEntry.For(today, Icons.Home, "HOME")),
            HomeEntry.For(ResultListScreen.Build(), Icons.ClipboardCheck, "RESULTS"),
            HomeEntry.For(StatisticsScreen.Build(), Icons.ChartLine, "STATISTICS"),
            HomeEntry.For(BadgesScreen.Build(), Icons.Medal, "BADGES"),
            HomeEntry.For(InboxScreen.Build(), Icons.MessageText, "MESSAGES"),
            new HomeEntry(GamesEntryScreen.MenuItem(toGames)),
            HomeEntry.For(settings, Icons.Cog, "SETTINGS"),
            HomeEntry.For(help, Icons.HelpCircle, "HELP"),
        ];

        // After the home come the panels and dialogs, each drawn over those before it.
        return Kit.Root("Canvas",
            HomeScreen.Build(entries, MainMenuScreen.Opener(more), lessons),
            MainMenuScreen.Build(more, HomeEntry.Opens(settings), HomeEntry.Opens(help), HomeEntry.Opens(lessons), LogoutPatient.OnClick),
            program,
            SurveilScreen.Build(),
            partnerLists,
            RingScreens.Recordings(onClosed: more.onBackgoundPressed),
            GamesEntryScreen.HandOver(toGames),
            SensorWatchScreen.Build(),
            Kit.Layer("UpdateAssets", DownloadCoverScreen.Build()).With(new AssetsUpdater(), update),
            VideoScreens.Introduction(),
            VideoScreens.Lesson(),
            NoticeScreens.LowBattery(),
            LogoutScreen.Patient(),
            QueueNoticeScreen.Build(),
            CallScreens.Build(),
            Kit.Busy("LanguageBlockImage", "LOADING").Inactive(),
            Kit.Busy("LoaderImage", "LOADING").Tinted(Colors.Ground).Inactive());
    }
}

namespace Aldimor.Accounts;

/// <summary>The clinician's console: a side menu, a header, and under it the chosen section.</summary>
internal static class DashboardScreen
{
    private const string MainPanel = "MainPanel";
    private const float NoticeSeconds = 4;

    /// <summary>The console, and after it the pages and dialogs that open over it.</summary>
    public static IEnumerable<SceneObject> Build(AssetsUpdater updater)
    {
        var gate = new StartGate { updater = updater };
        var profile = new Profile { program = new FillPatientProgramClinic() };
        var programme = new PerformSequence { gate = gate };
        var patients = new UsersClick { profile = profile, searchBar = new UserSearch { profile = profile } };
        var plans = new PlansClick { panel = new PlanProfile() };
        var register = new RegisterBtn { form = new PatientForm(), list = patients };
        var toGames = new DashboardToGames();
        patients.edit = register.Open;

        var handOver = HandOverScreen.Build();
        SceneObject[] panels =
        [
            RightHalf(ProfileScreen.Build(profile, programme, () => handOver.SetActive(true))),
            RightHalf(PlansScreen.Panel(plans.panel, gate)),
            ConsoleSettingsScreen.Build(),
        ];
        var sections = new SceneObject(MainPanel,
        [
            LeftHalf(PatientsScreen.Build(patients, new NewUserButton { registerButton = register })),
            LeftHalf(PlansScreen.Table(plans)),
            .. panels,
        ]);

        return
        [
            Kit.Screen("Console",
                Menu(patients, plans, panels, toGames),
                Kit.BesideMenu("Sections", Kit.Page("Section", Header(), sections.Flex()))),
            Notice("UpdatePlansText", "NEW_SAVED_PLANS", Icons.ClipboardPlusOutline).Ref(out patients.updatePlansText),
            Notice("DownloadFailed", "LIST_NOT_UPDATED", Icons.CloudOffOutline).Ref(out patients.failureText).Ref(out plans.failureText),
            Notice("ProgrammeFailed", "PROGRAMME_NOT_DOWNLOADED", Icons.CloudOffOutline).Ref(out programme.failure),
            Notice("NothingToday", "PATIENT_NO_SESSION", Icons.CalendarCheck).Ref(out programme.nothingToday),
            Loading("ProgrammeLoading").Ref(out programme.loader),
            PatientFormScreen.Build(register),
            PlansScreen.Program(profile.program, gate),
            handOver,
            Gate(gate),
            GamesEntryScreen.HandOver(toGames),
        ];
    }

    /// <summary>The object that holds the lists and the panels, below which a row announces that it was picked.</summary>
    public static SceneObject MainPanelOf(SceneObject row) => row.Name == MainPanel ? row : MainPanelOf(row.Parent!);

    /// <summary>Says, in the middle of a list, why it is empty.</summary>
    public static SceneObject Empty(string name, Icons icon, string key) =>
        Kit.EmptyState(name, icon, key).Fill((Sizes.Gap, Sizes.Footer)).Inactive();

    /// <summary>Covers a list during its download.</summary>
    public static SceneObject Loading(string name) => Kit.Busy(name, "LOADING").Tinted(Colors.Ground).Inactive();

    private static SceneObject Menu(UsersClick patients, PlansClick plans, SceneObject[] panels, DashboardToGames toGames)
    {
        var settings = new Settings();
        var users = Entry("UsersBtn", "users", panels, () => patients.OnClick(refresh: false)).Highlighted().With(patients);
        var exercises = Entry("ExercisesBtn", "exercises", panels, plans.OnClick).With(plans);
        return Kit.SideMenu("Sidebar",
                users,
                exercises,
                GamesEntryScreen.MenuItem(toGames),
                Entry("SettingsBtn", "settings", panels, settings.OnClick).With(settings),
                Kit.Spacer(),
                Kit.MenuItem("LogoutBtn", Icons.Logout, "LOGOUT_LABEL", onClick: Logout.OnClick).With(new Logout()))
            .With(new EvalBackDashboard { exersBtn = exercises });
    }

    private static SceneObject Entry(string name, string code, SceneObject[] panels, Action open)
    {
        var entry = new ImgOnBtnClick { code = code, panels = panels };
        var (icon, key) = EventMgr.Section(code)!.Value;
        return Kit.MenuItem(name, icon, key).Tappable(() => entry.Announce(code)).Tappable(entry.OnClick).Tappable(open).With(entry);
    }

    private static SceneObject Header()
    {
        var header = new EventMgr();
        return Kit.Header(
                Kit.Icon("SectionIcon", Icons.AccountGroup, FontSizes.Title, Colors.Accent).Ref(out header.icon),
                Kit.Title("SectionTitle", "USERS").Ref(out header.title),
                SensorChip.Home())
            .Spaced(Sizes.MediumGap).With(header);
    }

    private static SceneObject Gate(StartGate gate) =>
        Kit.Dialog("StartGate",
                Kit.Spinner("GateSpinner", Sizes.LargeIcon).Ref(out gate.spinner),
                Kit.Heading("GateTitle", "CONSOLE_GETTING_READY"),
                Kit.Note("GateHint", "CONSOLE_SENSOR_HINT").Ref(out gate.hint),
                Kit.Row(Kit.SecondaryButton("GateCancel", "CANCEL_LABEL", onClick: gate.Close)))
            .With(gate).Inactive();

    private static SceneObject Notice(string name, string key, Icons icon) =>
        Kit.Toast(name, key, icon: icon).With(new DisableInSeconds { seconds = NoticeSeconds }).Inactive();

    private static SceneObject LeftHalf(SceneObject panel) => panel.Span(new(0, 0), new(0.5f, 1), new Insets(Right: Sizes.SmallGap));

    private static SceneObject RightHalf(SceneObject panel) => panel.Span(new(0.5f, 0), new(1, 1), new Insets(Left: Sizes.SmallGap));
}

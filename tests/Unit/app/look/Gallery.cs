/*
 * Builds five fixed screens out of Kit pieces for KitTests, which draws them under two product
 * names and works the controls of one. Screens maps a name to the function that makes that screen;
 * Home and Console pass their page through WithMenu, while SensorChip, Patient and Exercise make
 * the parts that recur. Words and numbers are written in by hand and come from no data. Within a
 * screen each text needs a name of its own, since KitTests rejects duplicates.
 */
namespace Tarvo.Tests;

/// <summary>Sample screens that between them use every piece of the kit, with words as long as German makes them.</summary>
internal static class Gallery
{
    /// <summary>
    /// Holds functions rather than finished screens, so a screen is built when it is asked for,
    /// after the test has set the product name, and each call gives a fresh tree. KitTests takes
    /// its cases from the keys, so an entry added here is tested under both names without further
    /// work.
    /// </summary>
    public static readonly Dictionary<string, Func<SceneObject>> Screens = new()
    {
        ["home"] = Home,
        ["console"] = Console,
        ["programme"] = Programme,
        ["controls"] = Controls,
        ["dialog"] = Dialog,
    };

    /// <summary>
    /// The ring's 0.84 and the 84 written inside it are separate values that agree only because
    /// both are typed so; change them together. The panel has a fixed height of 500, and the split
    /// below it is the part that flexes.
    /// </summary>
    private static SceneObject Home() => WithMenu(Kit.Page("home",
        Kit.Header(Kit.Title("greeting", text: "Hello, Anna"), SensorChip()),
        Kit.Panel("today", Kit.Split(
            Kit.Column(
                Kit.Stack(Kit.Overline("when", text: "Today"), Kit.Title("session", text: "Session 7")),
                Kit.Dots("sessions", 20, 6),
                Kit.PrimaryButton("start", text: "Start session", icon: Icons.Play).Width(560)).Justified(Align.Center).Flex(2),
            Kit.Illustration("hero", new Figure(BodyPose.KneeLift, Strap: StrapSite.Thigh))).Flex()).Height(500),
        Kit.Split(
            Kit.Card("message",
                Kit.Subheading("from", text: "From your clinician"),
                Kit.Row(Kit.Avatar("face", size: 88),
                    Kit.Stack(Kit.Label("who", text: "Marta Rossi"), Kit.Caption("sent", text: "Yesterday"))),
                Kit.Body("said", text: "Good progress this week. Keep the knee lifts slow and steady.").Verbatim()),
            Kit.Card("week",
                Kit.Subheading("weekTitle", text: "Your week"),
                Kit.Row(
                    Kit.Ring("score", 200, 0.84f, Kit.Number("points", "84"), Kit.Caption("unit", text: "XP")),
                    Kit.Gauge("angle", 160, 0.3f),
                    Kit.Number("degrees", "58°", FontSizes.Heading)).Justified(Align.Stretch))).Flex()));

    /// <summary>
    /// Range hands 0 to 11 to Patient, which gives twelve rows named patient0 to patient11. The
    /// empty state stands in the same card as filled tiles, so this sample shows both at once
    /// rather than one in place of the other.
    /// </summary>
    private static SceneObject Console() => WithMenu(Kit.Page("console",
        Kit.Header(Kit.Title("title", text: "Patients"), SensorChip()),
        Kit.Split(
            Kit.Column(
                Kit.Row(Kit.Search("search", text: "Search").Flex(), Kit.RoundButton("add", Icons.Plus, primary: true)),
                Kit.ScrollList("patients", Enumerable.Range(0, 12).Select(Patient))),
            Kit.Card("details",
                Kit.Heading("name", text: "Anna Bianchi"),
                Kit.Split(
                    Kit.StatTile("done", text: "sessions", value: "6"),
                    Kit.StatTile("minutes", text: "minutes", value: "92"),
                    Kit.StatTile("best", text: "best score", value: "88")).Spaced(Sizes.SmallGap),
                Kit.ListRow("plan", Kit.Label("planName", text: "Knee, first weeks"), Kit.Caption("length", text: "16 min"), Kit.Chevron())
                    .Tappable(),
                Kit.EmptyState("none", Icons.ChartLine, text: "No results yet.").Flex(),
                Kit.SecondaryButton("handOver", text: "Hand over the tablet"))).Flex()));

    /// <summary>
    /// Titles serve as name prefixes in Exercise, so no two cards here may share one. The eight
    /// cards cover six strap sites between them, and the last joins two props with a flag. Prone
    /// and SideLying are varied through a with expression, which copies the ready pose and leaves
    /// the shared one as it was. The 8 in the footer is plain text, to be changed by hand along
    /// with the cards.
    /// </summary>
    private static SceneObject Programme() => Kit.Page("programme",
        Kit.Header(Kit.BackButton("back"), Kit.Title("title", text: "Today’s programme"), SensorChip()),
        Kit.ScrollGrid("cards", 4, 372,
            Exercise("Knee lift", new Figure(BodyPose.KneeLift, Strap: StrapSite.Thigh)),
            Exercise("Left knee", new Figure(BodyPose.KneeLift, Strap: StrapSite.Shin) { Flipped = true }),
            Exercise("Standing", new Figure(BodyPose.Standing, FigureView.Front, StrapSite.Chest, Props.Cushion)),
            Exercise("Sitting", new Figure(BodyPose.Sitting, FigureView.Front, StrapSite.UpperArm, Props.Ball)),
            Exercise("Supine", new Figure(BodyPose.Supine, Strap: StrapSite.Foot, Props: Props.Pillow)),
            Exercise("Prone", new Figure(BodyPose.Prone with { RightLeg = new(3, 80) }, Strap: StrapSite.Shin)),
            Exercise("On a side", new Figure(BodyPose.SideLying with { RightLeg = new(Abduction: 30) }, Strap: StrapSite.Thigh)),
            Exercise("Gleichgewichtsübung", new Figure(BodyPose.Sitting, Strap: StrapSite.Wrist, Props: Props.GymBall | Props.Stick))),
        Kit.Footer(
            Kit.Stat("count", Icons.Dumbbell, text: "exercises", value: "8"),
            Kit.Stat("time", Icons.ClockOutline, text: "minutes", value: "~16"),
            Kit.Spacer(),
            Kit.PrimaryButton("start", text: "Start", icon: Icons.Play)));

    /// <summary>
    /// KitTests finds "b", "voice", "password", "passwordEye" and "pain" by name on this screen, so
    /// renaming one of these controls breaks its taps. It also leans on their starting state: the
    /// voice switch begins off, and the pain slider begins at 4, so that a tap on its middle, 5, is
    /// a visible change.
    /// </summary>
    private static SceneObject Controls()
    {
        // Made ahead of the page because the radio button takes its group as an argument.
        var answers = new ToggleGroup();
        return Kit.Page("controls",
            Kit.Header(Kit.Tabs("tabs", Kit.Tab("a", text: "Week"), Kit.Tab("b", text: "Month"), Kit.Tab("c", text: "Year")).Flex(),
                Kit.CloseButton("x")),
            Kit.Split(
                Kit.Card("fields",
                    Kit.Field(Kit.Input("mail", text: "name@example.org", icon: Icons.EmailOutline), text: "E-mail"),
                    Kit.Password("password", text: "Password").Set<InputField>(field => field.Value = "secret"),
                    Kit.Error("refused", text: "That did not work."),
                    Kit.Dropdown("side", ["Left", "Right"]),
                    Kit.PickerField("born", Icons.Calendar, text: "2 March 1951"),
                    Kit.TextArea("notes", text: "Notes", height: 180)),
                Kit.Card("choices",
                    Kit.Stack(
                        Kit.Switch("music", text: "Music", on: true),
                        Kit.Switch("voice", text: "Sprachsteuerung"),
                        Kit.CheckBox("remember", text: "Remember me", on: true),
                        Kit.CheckBox("agree", text: "I agree"),
                        Kit.Radio("yes", answers, text: "Yes").Set<Toggle>(toggle => toggle.IsOn = true),
                        Kit.Choice("german", text: "Deutsch")),
                    Kit.Slider("pain", 0, 10, 4),
                    Kit.Stepper("sets", "3")),
                Kit.Card("buttons",
                    Kit.PrimaryButton("go", text: "Trainingseinheit beginnen", icon: Icons.Play),
                    Kit.PrimaryButton("off", text: "Disabled").Disabled(),
                    Kit.SecondaryButton("skip", text: "Skip", icon: Icons.SkipNext),
                    Kit.DangerButton("delete", text: "Delete"),
                    Kit.QuietButton("forgot", text: "Forgot your password?"),
                    Kit.Bar("progress", 0.4f),
                    Kit.Row(Kit.Spinner("wait"), Kit.Pill("tag", text: "2x6"), Kit.IconButton("edit", Icons.Pencil)))).Flex());
    }

    /// <summary>
    /// Exercise screen, dialog and toast are present together in one tree, so their names must
    /// differ across all three; hence exitTitle and exitText rather than a bare title. The dialog
    /// is listed after the screen it covers, the same order in which KitTests expects a dialog to
    /// hold back taps.
    /// </summary>
    private static SceneObject Dialog() => Kit.Layer("layers",
        Kit.Screen("exercise", Kit.PauseButton("pause"), Kit.Hud("hud", Kit.Number("percent", "86%")).At(Anchor.TopRight, 64, 64))
            .Tinted(Colors.Raised),
        Kit.Dialog("exit",
            Kit.Emblem("sign", Icons.ExitRun),
            Kit.Title("exitTitle", text: "Möchten Sie die Trainingseinheit wirklich beenden?"),
            Kit.Body("exitText", text: "Your results so far are kept."),
            Kit.Row(Kit.SecondaryButton("stay", text: "Back"), Kit.PrimaryButton("leave", text: "Exit"))),
        Kit.Toast("saved", text: "Your settings are saved."));

    /// <summary>
    /// Menu and page end up in one tree, so an entry's name must not clash with one in the page:
    /// the entry is toHome where the page is home. Home is highlighted whichever page is passed in,
    /// on the console as well.
    /// </summary>
    private static SceneObject WithMenu(SceneObject page) => Kit.Layer("frame",
        Kit.SideMenu("menu",
            Kit.MenuItem("toHome", Icons.Home, text: "Home").Highlighted(),
            Kit.MenuItem("toStatistics", Icons.ChartLine, text: "Statistics"),
            Kit.MenuItem("toBadges", Icons.Medal, text: "Auszeichnungen"),
            Kit.MenuItem("toMessages", Icons.MessageText, text: "Messages"),
            Kit.MenuItem("toGames", Icons.GamepadVariant, text: "Games"),
            Kit.MenuItem("toSettings", Icons.Cog, text: "Einstellungen"),
            Kit.MenuItem("toHelp", Icons.HelpCircle, text: "Help"),
            Kit.Spacer(),
            Kit.MenuItem("signOut", Icons.Logout, text: "Se déconnecter")),
        Kit.BesideMenu("pages", page));

    /// <summary>
    /// Its names are fixed, so a screen can hold one chip at most before the names repeat. The
    /// battery icon is chosen by hand and does not follow the 82% beside it.
    /// </summary>
    private static SceneObject SensorChip() =>
        Kit.Chip("sensor", Kit.Icon("link", Icons.BluetoothConnect, color: Colors.Accent), Kit.Icon("battery", Icons.Battery80),
            Kit.Label("charge", text: "82%"));

    /// <summary>
    /// The rows show the same person, so the index is what keeps their names apart. Each row's
    /// condition captures its own index, which leaves row 0 highlighted and the others plain.
    /// </summary>
    private static SceneObject Patient(int index) =>
        Kit.ListRow($"patient{index}", Kit.Avatar($"face{index}", "AB"), Kit.Label($"name{index}", text: "Anna Bianchi").Verbatim(),
            Kit.IconButton($"edit{index}", Icons.Pencil)).Tappable().HighlightedWhile(() => index == 0);

    /// <summary>
    /// Derives the part names from the title: "Prone" gives ProneFigure, ProneTitle and ProneSets.
    /// The pill is anchored to the top left corner, 20 in from both edges, instead of taking a
    /// place below the label.
    /// </summary>
    private static SceneObject Exercise(string title, Figure figure) =>
        Kit.Panel(title,
            Kit.Figure(title + "Figure", figure).Flex(),
            Kit.Label(title + "Title", text: title).Centered(),
            Kit.Pill(title + "Sets", text: "2x6", color: Colors.Gold).At(Anchor.TopLeft, 20, 20)).Padded(Sizes.MediumGap);
}

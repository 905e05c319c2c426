/*
 * Builds the page on which a patient picks a game, and the layers for loading one and for a game
 * that is unavailable. Build groups the offered prescriptions by game and makes a card of each
 * group, whose buttons hand their own plan's id to the page's startSequence. Cover and
 * FailureNotice only lay out their objects, hidden at first, and leave it to the caller to show
 * them.
 */
namespace Aldimor.Games;

/// <summary>
/// The page "choiceGame": a card for each game, with a button for each way to hold the sensor. And what covers the loading.
/// </summary>
internal static class ChoiceScreen
{
    private const int Columns = 4;
    private const float CardHeight = 296;
    private const float CardPadding = 12;
    private const float CoverDiameter = 240;
    private const float LogoRing = 480;

    public static SceneObject Build(choiceGame page)
    {
        var exit = new ChoiceGameExitButton();
        // An inner join: a prescription whose code is no game's name gets no card, nor does a game
        // without prescriptions. Cards follow the order in which their codes first occur among the
        // offered plans.
        var cards =
            from ways in GamePrescriptions.Offered.GroupBy(plan => plan.code)
            join game in GameDefinition.All on ways.Key equals game.Name
            select Card(game, ways, page);
        return Kit.Page(choiceGame.Id,
                Kit.Header(
                    Kit.BackButton("exitGames", exit.onClick).With(exit),
                    Kit.Title("gamesTitle", key: "GAMES"),
                    Kit.Note("gamesHint", key: "GAMES_HINT")),
                Kit.Grid("games", Columns, CardHeight, cards).Spaced(Sizes.MediumGap))
            .With(page);
    }

    /// <summary>
    /// Circle and ring start at scale 0, so nothing shows until they are scaled up. The ring serves
    /// twice, as the cover's logo and as the progress image handed out, so scaling the one scales
    /// the other.
    /// </summary>
    public static SceneObject Cover(CrossFadeCircle cover, out Image progress) =>
        Kit.Layer("Loading",
            new SceneObject("loadLevel").Background(Colors.Surface, Image.Round).Size(CoverDiameter)
                .At(Anchor.Center).Scaled(0).With(cover),
            Kit.Ring("loadingRing", LogoRing, 0, Kit.LogoMark("loadingLogo", LogoRing / 2))
                .At(Anchor.Center).Scaled(0).Ref(out cover.logo).Ref(out progress));

    public static SceneObject FailureNotice(Action back) =>
        Kit.Dialog("GameUnavailable",
            Kit.Emblem("unavailableIcon", Icons.CloudAlert),
            Kit.Heading("unavailableTitle", key: "GAME_UNAVAILABLE"),
            Kit.Note("unavailableText", key: "GAME_UNAVAILABLE_TEXT"),
            Kit.Row(Kit.PrimaryButton("backToGames", key: "GAMES_BACK", onClick: back))).Inactive();

    private static SceneObject Card(GameDefinition game, IEnumerable<GamePrescription> ways, choiceGame page) =>
        Kit.Card(game.Name + "Card",
                new SceneObject("picture", Title(game)).With(new Image { Sprite = game.Picture, CornerRadius = Sizes.SmallCorner }).Flex(),
                Kit.Row(ways.Select(plan => Way(plan, page))).Spaced(CardPadding))
            .Padded(CardPadding).Spaced(CardPadding);

    private static SceneObject Title(GameDefinition game) =>
        Kit.Row(Kit.Label(game.Name + "Title", key: game.TitleKey).Lines(1))
            .Background(Colors.Glass, Sizes.SmallGap).Padded((Sizes.SmallGap, 0)).At(Anchor.TopLeft, Sizes.TinyGap, Sizes.TinyGap);

    /// <summary>
    /// The text's key comes from the object type, so "ball" would give GAME_WITH_BALL, and each
    /// type offered needs such a key. Upper case is invariant, as some languages would turn an "i"
    /// into another letter.
    /// </summary>
    private static SceneObject Way(GamePrescription plan, choiceGame page) =>
        Kit.Row(Kit.Label(plan.Id + "Text", key: "GAME_WITH_" + plan.objectType.ToUpperInvariant()).Lines(1))
            .Named(plan.Id).Centered().Background(Colors.Raised, Sizes.SmallCorner).Height(Sizes.Touch).Flex()
            .Tappable(() => page.startSequence(plan.Id));
}

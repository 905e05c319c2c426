using SkiaSharp;

namespace Aldimor.Games;

/// <summary>One game, as the scene and the choice page know it. Every subclass in the application is found by itself.</summary>
public abstract class GameDefinition
{
    private const float PictureWidth = 16, PictureHeight = 7;
    private const float PicturePixelsPerUnit = 27;

    public static IReadOnlyList<GameDefinition> All { get; } =
    [
        .. typeof(GameDefinition).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(GameDefinition)))
            .Select(type => (GameDefinition)Activator.CreateInstance(type)!)
            .OrderBy(game => game.Name, StringComparer.Ordinal),
    ];

    /// <summary>As in <see cref="GamePrescriptions"/>: "Cart".</summary>
    public abstract string Name { get; }

    /// <summary>The number of successes that fill the progress bar, until the game sets its own.</summary>
    public abstract int GoalCount { get; }

    /// <summary>What the game's bundle is called: "cartgame".</summary>
    public string Asset => Name.ToLowerInvariant() + "game";

    public string TitleKey => "GAME_" + Name.ToUpperInvariant();

    /// <summary>One sentence on what to do.</summary>
    public string AboutKey => TitleKey + "_ABOUT";

    /// <summary>For the choice page.</summary>
    public Sprite Picture => field ??= Sprite.Painted(PictureWidth * PicturePixelsPerUnit, PictureHeight * PicturePixelsPerUnit, canvas =>
    {
        canvas.Scale(PicturePixelsPerUnit, -PicturePixelsPerUnit);
        canvas.Translate(PictureWidth / 2, -PictureHeight / 2);
        canvas.ClipRect(SKRect.Create(-PictureWidth / 2, -PictureHeight / 2, PictureWidth, PictureHeight));
        PaintPicture(canvas);
    });

    /// <summary>Reads a bundle, and gives what builds the game from it.</summary>
    /// <exception cref="InvalidDataException">The bundle is another game's, or cannot be played.</exception>
    /// <exception cref="System.Text.Json.JsonException">The text is no JSON object.</exception>
    public abstract Template Load(string json);

    /// <summary>Paints a scene of the game, 16 by 7 units about the origin, y up. The title covers its top left corner.</summary>
    protected abstract void PaintPicture(SKCanvas canvas);

    /// <summary>
    /// The game's root: its world, with the manager, the tutorial, and all that every game has. The world needs a camera.
    /// </summary>
    /// <param name="tutorial">Null for a game that starts as soon as its level is picked.</param>
    protected SceneObject Assemble(MiniGame game, GameTutorial? tutorial, params IEnumerable<SceneObject?> world)
    {
        game.opening = new GameOpening(game, tutorial);
        var effects = new SceneObject("Effects").With(game.Effects);
        var root = new SceneObject(Name, [.. world, effects, OpeningScreen.Build(this, game, tutorial)]);
        root.With(game, game.opening, new QuietPause());
        return tutorial is null ? root : root.With(tutorial);
    }
}

/// <inheritdoc/>
public abstract class GameDefinition<TBundle> : GameDefinition where TBundle : GameBundle, new()
{
    public sealed override Template Load(string json)
    {
        var bundle = Json.Read<TBundle>(json);
        if (bundle.asset != Asset)
            throw new InvalidDataException($"The asset is not {Asset}.");

        bundle.Validate();
        return new Template(Name + "Game", () => Build(bundle));
    }

    /// <summary>Builds the game afresh, by way of <see cref="GameDefinition.Assemble"/>.</summary>
    protected abstract SceneObject Build(TBundle bundle);
}

namespace Aldimor.Look;

/// <summary>
/// Puts a figure in a film's frame, in the film's place, while the film is not on the tablet: it was never downloaded, was given up
/// for room, or is damaged. The controls that work on the film alone are hidden for as long as there is none. Made by
/// <see cref="Kit.StandIn"/>; it belongs on an object that stays active while the frame shows, since what it shows is hidden.
/// </summary>
public sealed class FilmStandIn : Behaviour
{
    /// <summary>
    /// The player of the film, asked for each time: a session's player is made after its pages, and is gone while its scene closes.
    /// </summary>
    public Func<VideoPlayer?> player = null!;

    /// <summary>A file that plays in the place of a missing film and shows no movement either; null where none does.</summary>
    public string? placeholder;

    /// <summary>What shows in the film's place, and the figure in it.</summary>
    public SceneObject figure = null!;
    public SpriteImage figureImage = null!;

    /// <summary>The figure that the page shows in the film's place, asked for each time it shows; null while none stands in.</summary>
    public Func<Figure?> pose = () => new Figure(BodyPose.Standing);

    /// <summary>What works on the film alone: the pause, the replay, the way to watch it larger.</summary>
    public List<SceneObject> controls = [];

    private Figure? posed;

    /// <summary>False while the player has no file, plays the placeholder, or its file turned out unplayable.</summary>
    public bool HasFilm => player() is { } shown && HasFilmIn(shown, placeholder);

    /// <summary>Whether <paramref name="player"/> has a film to show, rather than nothing or <paramref name="placeholder"/>.</summary>
    public static bool HasFilmIn(VideoPlayer player, string? placeholder) =>
        player.Url != "" && player.Url != placeholder && !player.IsUnplayable;

    protected override void OnEnable() => Show();

    protected override void OnLateUpdate() => Show();

    private void Show()
    {
        // With no player there is nothing to stand in for, and what shows stays as it is.
        if (player() is null)
            return;
        var hasFilm = HasFilm;
        foreach (var control in controls)
            control.SetActive(hasFilm);
        var wanted = hasFilm ? null : pose();
        figure.SetActive(wanted != null);
        if (wanted == null || wanted == posed)
            return;

        posed = wanted;
        figureImage.Sprite = Sprites.Of(wanted);
    }
}

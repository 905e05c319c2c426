namespace Aldimor.Partner;

/// <summary>
/// Puts the figure, posed as the exercise is done, in the place of a film that cannot be played: one that was never downloaded, was
/// given up for room, or is damaged. The controls of the film are hidden for as long as there is none.
/// </summary>
public sealed class FilmStandIn : Behaviour
{
    public VideoPlayer player = null!;
    public SceneObject figure = null!;
    public SpriteImage figureImage = null!;

    /// <summary>The figure of the exercise on show, asked for each time the figure shows.</summary>
    public Func<Figure> pose = () => new Figure(BodyPose.Sitting);

    /// <summary>What works on the film alone: the pause, the replay, the way to watch it larger.</summary>
    public List<SceneObject> controls = [];

    /// <summary>The file that the player could not play; the same file is not tried in vain again on the next set's page.</summary>
    private string? unplayable;
    private Figure? posed;

    /// <summary>False while the player has no file, or its file turned out unplayable.</summary>
    public bool HasFilm => player.Url != "" && (player.Url != unplayable || player.IsPrepared);

    protected override void OnEnable()
    {
        player.Failed += OnFailed;
        player.Prepared += OnPrepared;
        Show();
    }

    protected override void OnDisable()
    {
        player.Failed -= OnFailed;
        player.Prepared -= OnPrepared;
    }

    protected override void OnLateUpdate() => Show();

    private void OnFailed(VideoPlayer source, string message) => unplayable = source.Url;

    private void OnPrepared(VideoPlayer source) => unplayable = null;

    private void Show()
    {
        var hasFilm = HasFilm;
        figure.SetActive(!hasFilm);
        foreach (var control in controls)
            control.SetActive(hasFilm);
        if (hasFilm || pose() is not { } wanted || wanted == posed)
            return;

        posed = wanted;
        figureImage.Sprite = Sprites.Of(wanted);
    }
}

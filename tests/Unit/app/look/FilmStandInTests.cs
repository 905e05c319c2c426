namespace Tarvo.Tests;

public sealed class FilmStandInTests : StageTest
{
    /// <summary>
    /// The figure stands in, and the film's controls hide, while there is no file, while the placeholder is selected, and once a film
    /// has failed: from then on, until a film plays, so that the same film selected again is not taken for one while it is tried. A
    /// page that wants no figure for the moment gets none, and the controls still hide.
    /// </summary>
    [Fact]
    public void The_figure_stands_in_where_there_is_no_film_and_a_failed_film_is_not_awaited_again()
    {
        var (film, missing) = (VideoPlayer.BuiltIn("load")!, Path.Combine(Runtime.DataPath, "missing.mp4"));
        var placeholder = Path.Combine(Runtime.DataPath, "placeholder.mp4");
        Figure? pose = new(BodyPose.Sitting);
        var player = Spawn(new VideoPlayer());
        var control = new SceneObject("control");
        var standIn = new FilmStandIn { player = () => player, placeholder = placeholder, pose = () => pose, controls = [control] };
        Stage.Add(new SceneObject("frame", Kit.StandIn("still", standIn, 0), control).With(standIn));

        (bool Figure, bool Controls) Shown()
        {
            RunFrames();
            return (standIn.figure.IsActive, control.IsActive);
        }

        Assert.Equal((true, false), Shown());

        player.Url = film;
        player.Prepare();
        RunUntil(() => player.IsPrepared);
        Assert.Equal((false, true), Shown());

        player.Url = missing;
        Assert.True(standIn.HasFilm);
        player.Prepare();
        RunUntil(() => !standIn.HasFilm);
        Assert.Equal((true, false), Shown());
        Assert.NotNull(standIn.figureImage.Sprite);

        player.Url = film;
        player.Url = missing;
        player.Prepare();
        Assert.False(standIn.HasFilm);
        Assert.Equal((true, false), Shown());

        pose = null;
        Assert.Equal((false, false), Shown());

        (pose, player.Url) = (new Figure(BodyPose.Standing), placeholder);
        Assert.Equal((true, false), Shown());

        player.Url = film;
        player.Prepare();
        RunUntil(() => player.IsPrepared);
        player.Url = missing;
        Assert.Equal((false, true), Shown());
    }
}

/*
 * Plays a generated clip in which a frame's grey tells its number, and reads that number back from
 * the rendered picture. Counter encodes the clip, a VideoPlayer plays it as the stage's frames are
 * run, and FrameOnShow turns the middle pixel into a frame number; encoding and reading share
 * GreysPerFrame. Other cases cover files that fail, a preparation that is overtaken, and sound.
 */
using SkiaSharp;

namespace Tarvo.Tests;

public sealed class VideoTests : StageTest
{
    /// <summary>
    /// Frame 59 has grey 236, which fits a byte; a step of 5 would not. A reading may be almost 2
    /// levels off and still round to its frame.
    /// </summary>
    private const int GreysPerFrame = 4;

    [Fact]
    public void A_video_keeps_time_at_any_time_scale_and_ends_once_unless_it_loops()
    {
        // Game time stands still throughout, yet the player must move on.
        Time.Pause();
        var player = Spawn(new VideoPlayer { Url = Counter() });
        var events = new List<string>();
        player.Prepared += _ => events.Add("prepared");
        player.Ended += _ => events.Add("ended");
        player.Play();
        RunFrames();
        Assert.Equal((60, 20, 3), (player.FrameCount, player.FrameRate, player.Length));

        RunSeconds(1);
        player.Pause();
        RunSeconds(5);
        Assert.Equal(20, player.Frame);

        player.Play();
        RunSeconds(5);
        // Two seconds were left, so five are more than enough, and the clip rests on its last
        // frame, 59.
        Assert.Equal((59, false), (player.Frame, player.IsPlaying));
        Assert.Equal(["prepared", "ended"], events);

        player.Loop = true;
        player.Play();
        RunSeconds(6.5);
        // 6.5 s of a 3 s clip is two rounds and half a second, so frame 10. The two further events
        // match the two ends passed, at 3 s and 6 s.
        Assert.Equal((10, true, 4), (player.Frame, player.IsPlaying, events.Count));
    }

    [Fact]
    public void The_picture_is_that_of_the_frame_after_playing_and_seeking_either_way()
    {
        var player = Spawn(new VideoPlayer { Url = Counter(), PlayOnEnable = true });
        var view = new SceneObject("view").With(new VideoView { Player = player });
        view.Transform.Size = new Vector2(400, 300);
        Spawn(new Canvas()).Object.AddChild(view);
        RunFrames(31);
        Assert.Equal(10, FrameOnShow());

        foreach (var frame in (int[])[11, 17, 3, 59, 0, 33])
        {
            player.Frame = frame;
            Assert.Equal(frame, FrameOnShow());
        }

        player.Pause();
        RunFrames();
        // Discards a change that is still pending from before, so that the next check speaks of
        // the ten paused frames alone.
        Display.TakeChange();
        RunFrames(10);
        Assert.False(Display.TakeChange());
        player.Play();
        RunFrames(4);
        Assert.True(Display.TakeChange());

        // Near the end of a loop the start is decoded ahead, and the picture after the rewind comes from there.
        player.Loop = true;
        player.Frame = 55;
        Assert.Equal(55, FrameOnShow());
        // Half a second is ten frames: 55 + 10 - 60 = 5.
        RunSeconds(0.5);
        Assert.Equal(5, FrameOnShow());
    }

    [Theory]
    [InlineData("missing.mp4")]
    [InlineData("broken.mp4")]
    [InlineData("http://127.0.0.1:9/a.mp4")]
    public void A_file_that_cannot_be_played_fails_and_the_listener_may_put_another_in_its_place(string name)
    {
        File.WriteAllText(Path.Combine(Runtime.DataPath, "broken.mp4"), "Not a video");
        var player = Spawn(new VideoPlayer { Url = name.Contains(':') ? name : Path.Combine(Runtime.DataPath, name) });
        var message = "";
        // Sets a new url and plays from within the failure event, so the player must accept both
        // while it is still raising it.
        player.Failed += (_, why) =>
        {
            (message, player.Url) = (why, Counter());
            player.Play();
        };

        player.Prepare();
        RunFrames(3);
        Assert.StartsWith("cannot play url", message);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_preparation_that_was_overtaken_is_dropped()
    {
        var player = Spawn(new VideoPlayer { Url = Counter() });
        player.Prepare();
        // Changes the url before a frame has run, so the result of the first preparation must not
        // count for the new one.
        player.Url = "another.mp4";
        RunFrames(2);
        Assert.False(player.IsPrepared);
    }

    [Fact]
    public void The_sound_of_a_video_is_heard_while_it_plays()
    {
        var path = Sounds.Encode(
            Path.Combine(Runtime.DataPath, "lesson.mp4"),
            "-f", "lavfi", "-i", "color=s=32x32:d=60:r=2", "-f", "lavfi", "-i", "sine=500:d=60:r=8000");
        var player = Spawn(new VideoPlayer { Url = path, PlayOnEnable = true });
        RunFrames();

        // Sound need not be there at the first pull, so up to 500 tries are made, 20 ms of real
        // time apart. The search stops at the first that holds the 500 Hz tone.
        Assert.Contains(Enumerable.Range(0, 500), _ =>
        {
            Thread.Sleep(20);
            return Sounds.Strength(Sounds.Pull(0.1), 500) > 0.05;
        });
        player.Pause();
        Assert.All(Sounds.Pull(0.1), sample => Assert.Equal(0, sample));
    }

    private static int FrameOnShow()
    {
        using var snapshot = Renderer.Snapshot();
        using var picture = SKBitmap.FromImage(snapshot);
        return (int)Math.Round(picture.GetPixel(Display.Width / 2, Display.Height / 2).Green / (double)GreysPerFrame);
    }

    /// <summary>Three seconds at twenty frames, each a little lighter than the one before.</summary>
    private static string Counter()
    {
        var grey = $"N*{GreysPerFrame}";
        var source = $"color=s=32x32:d=3:r=20,format=gbrp,geq=r={grey}:g={grey}:b={grey}";
        var path = Path.Combine(Runtime.DataPath, "-counter 1.mp4");
        // The low crf keeps the loss small, so that neighbouring frames, 4 levels apart, stay
        // distinct after encoding.
        return Sounds.Encode(path, "-f", "lavfi", "-i", source, "-pix_fmt", "yuv420p", "-crf", "1");
    }
}

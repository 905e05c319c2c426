/*
 * Runs the desktop program and a probe program on a virtual X display, works them with clicks and
 * keys, and judges them by pixels, printed lines, logs, recorded sound and exit codes. The
 * programs run on the real clock, so the tests poll for what takes time to appear. The display is
 * declared before the program, so that it is disposed after it. Points given to the display are
 * window pixels counted from the top left, while the canvas measures 1920 x 1200 and counts
 * upwards, so places have to be converted between the two.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarvo.Journeys;

/// <summary>The real window, on the real clock.</summary>
public sealed class WindowJourneys : Journey
{
    private string SoundFile => Path.Combine(Scratch, "sound.raw");

    [Fact]
    public void The_application_opens_takes_a_click_and_quits_in_good_order()
    {
        var close = PlaceOfClosingButton();
        using var display = new VirtualDisplay();
        using var app = display.Open(Repository.Program("Desktop", "Tarvo"), "Tarvo", SoundFile, "--data", Path.Combine(Scratch, "data"));
        // The point 100 pixels to the left of the closing button lies on the panel's ground, so
        // its exact colour tells whether the panel is there.
        bool PanelShows() => display.Pixel(close.X - 100, close.Y) == (0x2E, 0x31, 0x40);

        display.Press("F1");
        VirtualDisplay.Await(PanelShows, "the simulator's panel");
        display.Click(close.X, close.Y);
        VirtualDisplay.Await(() => !PanelShows(), "the panel to close");

        // A plain kill sends SIGTERM. The exit code of 0 shows that the program took it as a
        // request to quit and was not simply ended by it.
        display.Run("sh", "-c", $"kill {app.Id}");
        Assert.Equal(0, app.WaitForExit());
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
    }

    [Fact]
    public void On_a_screen_smaller_than_its_first_size_the_window_opens_to_fit_it_in_the_canvas_s_proportions()
    {
        using var display = new VirtualDisplay("1024x768");
        using var app = display.Open(Repository.Program("Desktop", "Tarvo"), "Tarvo", SoundFile, "--data", Path.Combine(Scratch, "data"));
        // The canvas is 8 to 5, so the full width of 1024 gives a height of 1024 * 5 / 8 = 640,
        // which fits into 768.
        Assert.Equal((1024, 640), display.WindowSize());
    }

    [Fact]
    public void A_patient_gets_from_the_sign_in_to_the_first_exercise()
    {
        // In the window, which is two thirds of the canvas. The main action of every page after the home is in the same corner.
        (int X, int Y) startSession = (375, 416), signIn = (760, 485), mainAction = (1215, 733);
        var data = Path.Combine(Scratch, "data");
        using var display = new VirtualDisplay();
        using var app = display.Open(Repository.Program("Desktop", "Tarvo"), "Tarvo", SoundFile, "--data", data);
        bool Offers((int X, int Y) point) => display.Pixel(point.X, point.Y) is { Red: < 130, Green: > 180 };
        // The log is read afresh at each call and searched from its start. A missing file would
        // throw straight through the wait, so this can be asked only once the program has begun to
        // log.
        bool Logged(string words) => File.ReadAllText(Path.Combine(data, "files", "logs", "kelt-log0.txt")).Contains(words);

        // The sign-in button stands greyed until the code is whole, and takes the accent once it is.
        VirtualDisplay.Await(() => display.Pixel(signIn.X, signIn.Y) is { Red: < 80, Blue: > 40 and < 100 }, "the sign-in form");
        display.Press("q", "u", "i", "c", "k", "1");
        VirtualDisplay.Await(() => Offers(signIn), "the sign-in button to take the code");
        display.Press("Return");
        VirtualDisplay.Await(() => Logged("Loading Patient") && Offers(startSession), "the home");
        display.Click(startSession.X, startSession.Y);
        VirtualDisplay.Await(
            () =>
            {
                // The condition itself clicks: at each poll that finds the accent in the corner it
                // presses the main action, and so gets through however many pages lie before the
                // exercise.
                if (Offers(mainAction))
                    display.Click(mainAction.X, mainAction.Y);
                return Logged("SHOW CURR PAGE: repetitionPage");
            },
            "the exercise");

        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
    }

    [Fact]
    public void Typing_the_clipboard_a_video_a_resize_and_a_sound_all_work()
    {
        using var display = new VirtualDisplay();
        // The German layout has keys for ü and ß and a dead acute accent, which joins with the e
        // after it to é.
        display.UseLayout("de");
        var video = Path.Combine(Scratch, "green-then-blue.mp4");
        display.Run("ffmpeg", "-v", "error", "-filter_complex", "color=lime:d=1[a];color=blue:d=1[b];[a][b]concat", video);
        using var probe = display.Open(Repository.Program("WindowProbe", "Tarvo.Tests.WindowProbe"), "Probe", SoundFile, video);

        VirtualDisplay.Await(() => display.Pixel(960, 200) is { Green: > 200, Blue: < 50 }, "the video's first half");
        display.Click(320, 200);
        VirtualDisplay.Await(() => display.Pixel(960, 200) is { Blue: > 200, Green: < 50 }, "the video's second half");

        // The field holds üßé when all of it is selected and copied. End then drops the selection,
        // as pasting over it would leave the text as it was, and the paste appends the copy.
        display.Press("udiaeresis", "ssharp", "dead_acute", "e", "ctrl+a", "ctrl+c", "End", "ctrl+v", "Return");
        Assert.Equal("submitted üßéüßé", probe.ReadLine());

        // The canvas now measures 800 x 500, with a bar of 200 above and below in the colour of the ground.
        display.Resize(800, 900);
        VirtualDisplay.Await(() => display.Pixel(200, 100) == (21, 24, 27) && display.Pixel(200, 460) == (255, 0, 0), "the letterbox");
        // Silence up to here proves that the tone awaited below comes from the click.
        Assert.Equal(0, LoudSeconds());
        // The scale is 800 / 1920, so a window pixel is 2.4 canvas units: x is 100 * 2.4 = 240,
        // and y is 1200 - (650 - 200) * 2.4 = 120, counted from the bottom after taking off the
        // bar.
        display.Click(100, 650);
        Assert.Equal("clicked 240 120", probe.ReadLine());
        VirtualDisplay.Await(() => LoudSeconds() > 0.2, "the tone");

        display.Click(600, 600);
        Assert.Equal(0, probe.WaitForExit());
    }

    [Fact]
    public void The_window_shows_the_stage_as_it_is_drawn_without_one_at_its_first_size_at_the_canvas_s_letterboxed_and_larger()
    {
        using var display = new VirtualDisplay("2000x1400");
        using var probe = display.Open(Repository.Program("WindowProbe", "Tarvo.Tests.WindowProbe"), "Probe", SoundFile, "--still", Scratch);
        // The pictures are read from the scratch folder below, so the probe has to report first
        // that they are stored.
        Assert.Equal("stored", probe.ReadLine());

        AssertShows("first.rgb", 1280, 800, top: 0);
        display.Resize(1920, 1200);
        AssertShows("full.rgb", 1920, 1200, top: 0);
        // A bar of 50 above and below, in the colour of the ground.
        display.Resize(1920, 1300);
        AssertShows("full.rgb", 1920, 1200, top: 50);
        Assert.Equal((21, 24, 27), display.Pixel(960, 10));
        Assert.Equal((21, 24, 27), display.Pixel(960, 1280));
        // Larger than the canvas, which is scaled into a box of 2000 x 1250, with a bar of 75 above and below.
        display.Resize(2000, 1400);
        // Neither picture compared above has this size, so two points inside the scaled canvas
        // stand for the whole.
        VirtualDisplay.Await(() => display.Pixel(1500, 400) == (45, 136, 173) && display.Pixel(1500, 1000) == (62, 66, 85),
            "the scaled canvas");
        Assert.Equal((21, 24, 27), display.Pixel(1000, 30));
        Assert.Equal((21, 24, 27), display.Pixel(1000, 1380));

        void AssertShows(string picture, int width, int height, int top)
        {
            var expected = File.ReadAllBytes(Path.Combine(Scratch, picture));
            // Starts at -1 so that the loop grabs at least once, and a run without any comparison
            // could not pass.
            var differing = -1;
            // A resize takes a while to reach the screen, so the window is grabbed again until no
            // channel differs or 30 seconds are over. The last count goes into the message.
            for (var waited = Stopwatch.StartNew(); differing != 0 && waited.Elapsed < TimeSpan.FromSeconds(30); Thread.Sleep(100))
            {
                var seen = display.Grab(0, top, width, height);
                differing = Enumerable.Range(0, expected.Length).Count(i => seen[i] != expected[i]);
            }

            Assert.True(differing == 0, $"{differing} channels of {picture} differ in the window");
        }
    }

    [Fact]
    public void A_window_that_draws_only_what_changed_shows_what_a_whole_drawing_would()
    {
        using var display = new VirtualDisplay("2000x1400");
        using var probe = display.Open(Repository.Program("WindowProbe", "Tarvo.Tests.WindowProbe"), "Probe", SoundFile, "--changing", Scratch);
        AssertChanged(top: 0);

        // Letterboxed, with a bar of 50 above and below: the resize draws everything once, and the later pictures only what changed.
        display.Resize(1280, 900);
        // Sent after the resize, so that the probe's next round is drawn in the letterboxed
        // window.
        probe.WriteLine("again");
        AssertChanged(top: 50);
        Assert.Equal((21, 24, 27), display.Pixel(640, 10));
        Assert.Equal((21, 24, 27), display.Pixel(640, 880));

        void AssertChanged(int top)
        {
            // Both rounds use the same file name, so the file may be read only after the probe's
            // line for that round. The window is then grabbed once, without the retries of
            // AssertShows, so it has to show the picture by the time the line comes.
            Assert.Equal("changed", probe.ReadLine());
            var expected = File.ReadAllBytes(Path.Combine(Scratch, "changed.rgb"));
            var seen = display.Grab(0, top, 1280, 800);
            var differing = Enumerable.Range(0, expected.Length).Count(i => seen[i] != expected[i]);
            Assert.True(differing == 0, $"{differing} channels of the window differ from a whole drawing");
        }
    }

    /// <summary>Where the first window has the button that closes the simulator's panel.</summary>
    private (int X, int Y) PlaceOfClosingButton()
    {
        // A separate start of the application is asked for the button's place in its tree. The
        // text after " at " is the lower left corner as "x,y" in whole canvas units.
        var line = Start().Key("F1").Do("tree simulatorClose")[0];
        var corner = Array.ConvertAll(line.Split(" at ")[1].Split(','), int.Parse);
        const int Inwards = 44;
        // The point is moved 44 units into the button, turned to count from the top, and scaled by
        // 1280 / 1920 = 2 / 3. A corner at 1800,1100 gives (1229, 37), as the division drops the
        // remainder.
        return ((corner[0] + Inwards) * 2 / 3, (1200 - corner[1] - Inwards) * 2 / 3);
    }

    /// <summary>How much of the recording, 48 kHz stereo, is not silence.</summary>
    private double LoudSeconds()
    {
        // The program still has the recording open and goes on writing it, so sharing has to allow
        // a writer. Only the length found at this moment is read.
        using var file = new FileStream(SoundFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        // The samples are 32-bit floats, and both channels count, so 96,000 loud samples make one
        // second and 0.2 seconds are 19,200. Samples near a wave's zero crossing fall under the
        // threshold, so a tone measures a little shorter than it lasts.
        return MemoryMarshal.Cast<byte, float>(bytes).ToArray().Count(sample => MathF.Abs(sample) > 0.01f) / (2 * 48000.0);
    }
}

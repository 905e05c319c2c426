/*
 * Plays each callout of the repetition screen from start to end and inspects it frame by frame:
 * while the plate shows, its words must be present, opaque and readable against it. The contrast
 * is computed from the relative luminance of the two colours.
 */
namespace Tarvo.Tests;

public sealed class CalloutTests : AppTest
{
    /// <summary>
    /// The minimum contrast ratio of WCAG level AA for text of normal size; the upper bound of 21
    /// used below is black on white, 1.05 / 0.05.
    /// </summary>
    private const double ReadableContrast = 4.5;

    public static TheoryData<string> Callouts => ["ArrowDownR", "AnnouncementImage"];

    [Theory]
    [MemberData(nameof(Callouts))]
    public void The_plate_is_drawn_only_while_its_words_are_there_and_readable(string name)
    {
        Translate(("FOLLOW_THE_CURVE", "Follow the path"));
        Base.instance = new Base { guiMgr = Spawn(new GUIMgr()) };
        var page = new RepetitionPage();
        var callout = Stage.Add(Kit.Root("Canvas", RepetitionScreen.QualityArrow(), RepetitionScreen.CurveAnnouncement(page)))
            .Child(name).Require<CalloutAnimation>();
        var words = callout.plate.GetInChildren<Text>(includeInactive: true)!;

        // An arrow has to be told to start, while the announcement plays as soon as its object is
        // active.
        if (callout is Arrow arrow)
            arrow.StartArrow(1);
        else
            callout.Object.SetActive(true);

        var framesWithPlate = 0;
        // The limit of ten seconds makes a callout that never hides itself fail the assertion
        // after the loop instead of running forever.
        for (var frame = 0; callout.Object.IsActive && frame < 10 * Time.FramesPerSecond; frame++)
        {
            RunFrames();
            if (!callout.PlateShown)
                continue;
            framesWithPlate++;
            Assert.True(words.Object.IsActive && words.Value.Length > 0, $"empty plate at frame {frame}");
            Assert.Equal(1, words.Color.A);
            Assert.InRange(Contrast(words.Color, callout.plate.Require<Image>().Color), ReadableContrast, 21);
        }

        Assert.False(callout.Object.IsActive);
        // The plate must be seen for one to five seconds in all, so a plate that never shows
        // cannot pass by skipping the checks in the loop.
        Assert.InRange(framesWithPlate, Time.FramesPerSecond, 5 * Time.FramesPerSecond);
    }

    private static double Contrast(Color a, Color b)
    {
        // The brighter luminance goes on top, so the ratio is at least 1 whichever colour is
        // passed first.
        var (lighter, darker) = (Luminance(a), Luminance(b)) is var (x, y) && x > y ? (x, y) : (y, x);
        return (lighter + 0.05) / (darker + 0.05);
    }

    private static double Luminance(Color color)
    {
        // Undoes the sRGB encoding of a channel, as the weighted sum below is only valid for
        // linear light.
        static double Linear(float channel) => channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);
    }
}

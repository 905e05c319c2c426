/*
 * Opens and closes a zoom panel frame by frame and checks size, corners, ground and content
 * against each other. The constructor builds the panel around the zoom field, whose Object and
 * CGroup the tests then read; activating the panel starts the opening, and ZoomOut starts the
 * closing, which ends with the panel inactive.
 */
namespace Tarvo.Tests;

public sealed class ZoomPanelTests : AppTest
{
    private readonly ZoomInOut zoom = new();
    private readonly SceneObject panel;
    private readonly Image ground;

    public ZoomPanelTests()
    {
        Stage.Add(Kit.Root("Canvas", ZoomPanel.Build("Program", zoom, Kit.Page("content"))));
        panel = zoom.Object;
        ground = panel.Require<Image>();
    }

    [Fact]
    public void The_sheet_grows_from_near_the_edges_darkening_the_page_and_then_shows_its_content()
    {
        var page = panel.Parent!.Transform.Size;
        panel.SetActive(true);
        var frames = new List<(float Inset, float Corner, float Ground, float Content)>();
        // The limit of 100 frames turns a panel that does not open into a failed assertion instead
        // of an endless loop.
        while (!zoom.zoomed && frames.Count < 100)
        {
            RunFrames();
            // The inset is the gap on one side: a panel 760 wide on a page of 800 has 20.
            frames.Add(((page - panel.Transform.Size).X / 2, ground.CornerRadius, ground.Color.A, zoom.CGroup.Alpha));
        }

        Assert.True(zoom.zoomed, "never opened");
        // The sheet's edge stays in the page's margin, round-cornered while it is translucent, so it reads as a sheet and does not cut
        // through what the page shows; the content comes only once it covers the page.
        Assert.All(frames, frame => Assert.InRange(frame.Inset, 0, Sizes.Margin));
        Assert.All(frames.Where(frame => frame.Ground is > 0.1f and < 0.9f), frame => Assert.True(frame.Corner > 0));
        Assert.All(frames.Where(frame => frame.Content > 0), frame => Assert.Equal((0f, 0f, 1f), (frame.Inset, frame.Corner, frame.Ground)));
        // The content stays hidden for about 0.3 seconds, with a few frames of tolerance: at 60
        // frames a second, 17 to 20 frames.
        Assert.InRange(frames.Count(frame => frame.Content == 0), 0.3 * Time.FramesPerSecond - 1, 0.3 * Time.FramesPerSecond + 2);

        zoom.ZoomOut();
        RunSeconds(0.5 + 0.3 + 0.1);
        Assert.False(panel.IsActiveSelf);
    }

    [Fact]
    public void Without_durations_the_panel_opens_in_two_frames_and_closes_in_two()
    {
        (zoom.ZoomDuration, zoom.FadeDuration) = (0, 0);
        panel.SetActive(true);
        RunFrames(2);
        // Even with nothing to animate, the end state must be reached in full: content opaque and
        // corners square.
        Assert.Equal((true, 1f, 0f), (zoom.zoomed, zoom.CGroup.Alpha, ground.CornerRadius));

        zoom.ZoomOut();
        RunFrames(2);
        Assert.False(panel.IsActiveSelf);
    }
}

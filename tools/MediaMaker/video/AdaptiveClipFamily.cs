/*
 * Draws each frame from the time alone, with Lift as the one curve behind the leg, the white
 * trace, the dot and the coloured path, so they agree at every moment. For two repetitions a gold
 * line marks the best height; after that the path shows the same curve ahead of the dot.
 */
using Tarvo.Engine;
using Tarvo.Engine.UI;

namespace Tarvo.MediaMaker;

/// <summary>The clip that shows how an exercise adapts: two repetitions raise a line, and then a path of that height scrolls in.</summary>
internal sealed class AdaptiveClipFamily : IMediaFamily
{
    private const float Seconds = 20, RepetitionSeconds = 4, SearchSeconds = 2 * RepetitionSeconds, PeakDegrees = 70;
    private const float BandTop = 520, RestY = 740, Reach = 160, PixelsPerSecond = 110, Middle = Film.Width / 2f;

    public void Make() => Film.Video("assets/Videos/adaptive-tutorial.mp4", Seconds, Draw);

    /// <summary>From 0 at rest to 1 at the top.</summary>
    private static float Lift(float time)
    {
        float t = time % RepetitionSeconds;
        // Rises from 0.8 to 1.8 seconds, holds 1 until 2.8 and is back at 0 by 3.8; at 3.3 it is 1
        // - 0.5 = 0.5.
        return Studio.Ease(t - 0.8f) - Studio.Ease(t - 2.8f);
    }

    private static void Draw(SKCanvas canvas, float time)
    {
        float angle = PeakDegrees * Lift(time);
        // The knee bends 4 degrees more than the thigh rises, which keeps the shin nearly upright.
        BodyPose pose = BodyPose.Standing with { RightLeg = new(angle, angle + 4) };
        Studio.Shoot(canvas, new Figure(pose, Strap: StrapSite.Thigh), Framing.AboveGraph);
        canvas.DrawRect(0, BandTop, Film.Width, Film.Height - BandTop, Paints.Fill(Colors.Ground));

        if (time < SearchSeconds)
        {
            // Without the remainder that Lift takes, the line stays at the top, 580, after the
            // first rise.
            float best = RestY - Reach * Studio.Ease(time - 0.8f);
            canvas.DrawLine(0, best, Film.Width, best, Paints.Stroke(Colors.Gold, 5));
        }
        else
        {
            // The path grows five seconds further ahead of the dot each second, and so reaches the
            // right edge, 5.8 seconds ahead, after about 1.2.
            float drawnUpTo = SearchSeconds + 6 * (time - SearchSeconds);
            Plot(canvas, time, SearchSeconds, drawnUpTo, Paints.Stroke(Color.Lerp(Colors.Ground, Color.Hex("#50E1BC"), 0.46f), 54));
        }

        Plot(canvas, time, 0, time, Paints.Stroke(Color.White, 6));
        canvas.DrawCircle(Middle, RestY - Reach * Lift(time), 16, Paints.Fill(Color.White));
    }

    private static void Plot(SKCanvas canvas, float now, float from, float to, SKPaint pen)
    {
        const float Step = 0.04f;
        // Only whole steps of 4.4 pixels are drawn; the dot covers any gap at the trace's end.
        for (float t = from; t + Step <= to; t += Step)
            canvas.DrawLine(PointAt(t), PointAt(t + Step), pen);

        SKPoint PointAt(float t) => new(Middle + (t - now) * PixelsPerSecond, RestY - Reach * Lift(t));
    }
}

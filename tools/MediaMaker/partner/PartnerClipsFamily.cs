namespace Tarvo.MediaMaker;

/// <summary>The clips that ship with the partner edition: each machine at three paces, two kinds of walk, and the two oximeters.</summary>
internal sealed class PartnerClipsFamily : IMediaFamily
{
    private const float LoopSeconds = 4;

    // Whole turns or strides in one loop, so that the clips repeat without a jump.
    private const int SlowTurns = 2, SteadyTurns = 3, FastTurns = 5;

    public void Make()
    {
        (string Stem, Action<SKCanvas, float> Draw)[] machines =
        [
            ("tapis", Workouts.Treadmill), ("cyclette", Workouts.Bike),
            ("manovella", Workouts.HandPedal), ("pedivella", Workouts.FootPedal),
        ];
        foreach (var (stem, draw) in machines)
        {
            Loop(stem + "-ex", SteadyTurns, draw);
            Loop(stem + "-up", FastTurns, (canvas, turns) => WithArrows(canvas, turns, draw, rising: true));
            Loop(stem + "-down", SlowTurns, (canvas, turns) => WithArrows(canvas, turns, draw, rising: false));
        }

        Loop("outdoor-ex", SteadyTurns, (canvas, strides) => Workouts.Outdoor(canvas, strides, strides / SteadyTurns));
        Loop("monitorato-ex", SteadyTurns, Workouts.Monitored);
        Film.Video(PathOf("ring"), Oximeters.Seconds, Oximeters.Ring);
        Film.Video(PathOf("checkme"), Oximeters.Seconds, Oximeters.Cap);
    }

    private static string PathOf(string name) => $"assets/PulmoraVideos/{name}.mp4";

    private static void Loop(string name, int turns, Action<SKCanvas, float> draw) =>
        Film.Video(PathOf(name), LoopSeconds, (canvas, time) => draw(canvas, turns * time / LoopSeconds));

    /// <summary>Three chevrons beside the machine, lit one after another in the direction in which the effort is to go.</summary>
    private static void WithArrows(SKCanvas canvas, float turns, Action<SKCanvas, float> draw, bool rising)
    {
        const int Chevrons = 3;
        draw(canvas, turns);
        using var pen = new Sketch(canvas, new SKPoint(1040, 380), scale: 300);
        float direction = rising ? 1 : -1;
        for (int i = 0; i < Chevrons; i++)
        {
            float y = direction * 0.26f * (i - 1), glow = Studio.Swell(turns - i / (float)Chevrons, 1);
            var color = (rising ? Sketch.Yellow : Sketch.Blue).WithAlpha((byte)float.Lerp(90, 255, glow));
            pen.Line(color, 0.09f, new(-0.2f, y - 0.08f * direction), new(0, y + 0.08f * direction), new(0.2f, y - 0.08f * direction));
        }
    }
}

/*
 * Saves one PNG for each exercise that uses the sensor and for each general picture, then the
 * portrait. The figure's pictures are single frames of the same performances that the videos film,
 * taken at the highlight, so a change to a performance alters both. The portrait is drawn from its
 * own table of layers.
 */
using Tarvo.DemoClinic;

namespace Tarvo.MediaMaker;

/// <summary>The pictures that the demo clinic serves: one for each programme card, and the clinician's portrait.</summary>
internal sealed class PicturesFamily : IMediaFamily
{
    // Colour and SVG path of each layer of the portrait, back to front, in a square of 256.
    private static readonly (string Color, string Path)[] Portrait =
    [
        ("#2D88AD", "M0 128a128 128 0 1 0 256 0a128 128 0 1 0-256 0"),
        ("#4A2F27", "M70 112C70 26 186 26 186 112C186 140 196 166 178 184H78C60 166 70 140 70 112Z"),
        ("#F3F5F9", "M40 256C40 204 70 190 106 184H150C186 190 216 204 216 256Z"),
        ("#50E1BC", "M100 186H156L128 244Z"),
        ("#D69B76", "M110 150H146V188Q128 214 110 188Z"),
        ("#EBB590", "M86 108C86 54 170 54 170 108C170 148 150 170 128 170S86 148 86 108Z"),
        ("#4A2F27", "M80 114C74 44 182 40 176 114C164 104 150 92 144 78C130 98 104 108 80 114Z"),
        ("#1B1F27", "M106 120a4.5 4.5 0 1 0 9 0a4.5 4.5 0 1 0-9 0M141 120a4.5 4.5 0 1 0 9 0a4.5 4.5 0 1 0-9 0"),
        ("#FFFFFF", "M113 142H143Q140 155 128 155T113 142Z"),
    ];

    /// <summary>
    /// A code that the performances do not know throws and ends the run, with the earlier pictures
    /// already saved.
    /// </summary>
    public void Make()
    {
        foreach (CatalogueExercise exercise in Catalogue.Exercises.Where(exercise => exercise.UsesSensor))
            ExercisePerformances.Of(exercise).SavePicture(PathOf(exercise.MediaName));
        foreach (GeneralVideo video in GeneralMedia.Pictures)
            GeneralPerformances.Of(video).SavePicture(PathOf(video.MediaName));
        Film.Picture(PathOf(GeneralMedia.Portrait), 256, 256, DrawPortrait);
    }

    private static string PathOf(string name) => $"assets/clinic/pictures/{name}.png";

    private static void DrawPortrait(SKCanvas canvas)
    {
        using SKPath disc = SKPath.ParseSvgPathData(Portrait[0].Path);
        // The first layer doubles as the clip, so it must stay the disc: the shoulders reach the
        // square's lower edge, outside the circle, and would otherwise show there.
        canvas.ClipPath(disc, antialias: true);
        foreach ((string color, string data) in Portrait)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColor.Parse(color) };
            using SKPath path = SKPath.ParseSvgPathData(data);
            canvas.DrawPath(path, paint);
        }
    }
}

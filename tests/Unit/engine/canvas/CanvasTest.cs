/*
 * Builds small scenes, feeds input through InputFeed and runs the frames in which the stage
 * reacts, so a derived test can check the result as soon as a helper returns. Show comes first,
 * since it puts the objects on a canvas and lays them out; the input helpers then aim at their
 * screen rectangles. PixelAt draws a fresh snapshot on each call.
 */
using SkiaSharp;

namespace Tarvo.Tests;

/// <summary>A stage test that shows objects on a canvas, works them as a user would and looks at the pixels.</summary>
public abstract class CanvasTest : StageTest
{
    protected static SceneObject Plate(string name, Color? color = null) =>
        new SceneObject(name).With(new Image { Color = color ?? Color.White });

    protected static SceneObject Words(string text) => new SceneObject("words").With(new Text { Value = text });

    /// <summary>The colour drawn at a screen point.</summary>
    protected static string PixelAt(float x, float y)
    {
        using var picture = Renderer.Snapshot();
        using var bitmap = SKBitmap.FromImage(picture);
        // Screen points count y from the bottom and bitmap rows count from the top, so y = 0 reads
        // the last row.
        var pixel = bitmap.GetPixel((int)x, Display.Height - 1 - (int)y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue).ToString();
    }

    protected SceneObject Show(params SceneObject[] children)
    {
        var canvas = Stage.Add(new SceneObject("Canvas", children).AsCanvas());
        RunFrames();
        return canvas;
    }

    protected void Tap(string name) => Tap(Stage.Find(name) ?? throw new InvalidOperationException($"{name} is not showing."));

    protected void Tap(SceneObject target)
    {
        InputFeed.Tap(target.ScreenRect.Center);
        // A tap takes two frames, one for its beginning and one for its end.
        RunFrames(2);
    }

    protected void Press(params Key[] keys)
    {
        InputFeed.Stroke(keys);
        RunFrames();
    }

    protected void Type(string text)
    {
        InputFeed.Type(text);
        RunFrames();
    }

    protected void Drag(Vector2 from, Vector2 by, bool release = true)
    {
        const int Steps = 10;
        InputFeed.PointerDown(from);
        // The first move stays at the starting point and the last reaches the full distance, so
        // the pointer is seen in eleven places, a frame apart. Without a release the pointer stays
        // down for the caller to lift.
        for (var step = 0; step <= Steps; step++)
        {
            InputFeed.PointerMove(from + by * step / Steps);
            RunFrames();
        }
        if (release)
            InputFeed.PointerUp(from + by);
        RunFrames();
    }
}

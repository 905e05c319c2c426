// The real window around a scene of four quarters, which tells on its standard output what happens to it: a field and a video above,
// a button that plays a tone and a button that quits below. Its argument is the video's file.
// With --still FOLDER, it shows a scene that stands still instead, and first stores in the folder the pictures that the stage makes
// without a window, at the display's size and at the window's first size, as full.rgb and first.rgb: the red, green and blue of each
// pixel, row by row.
// With --changing FOLDER, it shows a scene of which a dot and a count change over a dozen pictures, and then stores in the folder the
// picture that the stage makes without a window at the window's first size, as changed.rgb. Each line on its standard input has it
// change them over a dozen pictures more, and store the picture anew.
using SkiaSharp;
using Tarvo.Desktop;

const float ToneHertz = 1000;
const float ToneSeconds = 0.5f;

Console.OutputEncoding = new System.Text.UTF8Encoding(false);
Log.Written += entry => Console.Error.WriteLine($"{entry.Message} {entry.Stack}");

var speaker = new SoundSource { Clip = Synth.Tone(ToneHertz, ToneSeconds).ToClip("tone") };
var label = new Text();
var field = new InputField { Label = label, Submitted = text => Console.WriteLine($"submitted {text}") };
var player = new VideoPlayer { Url = args[0], Loop = true, PlayOnEnable = true };

using var window = new Window();
if (args is ["--still", var folder])
{
    ShowStill(folder);
    return;
}
if (args is ["--changing", var changingFolder])
{
    ShowChanging(changingFolder);
    return;
}

Stage.Add(new SceneObject("Canvas",
    Quarter(0, 1, Plate("#FFFFFF"), field).Containing(new SceneObject("label").With(label).Fill()),
    Quarter(1, 1, player, new VideoView { Fit = ImageFit.Stretch }),
    Quarter(0, 0, Plate("#FF0000"), speaker, new Button { Clicked = PlayTone }),
    Quarter(1, 0, Plate("#808080"), new Button { Clicked = Runtime.Quit })).AsCanvas());
window.Run("Probe");

void ShowStill(string folder)
{
    var words = new Text { Value = "Tarvo <b>bewegt</b> 123 äöü", FontSize = 96, Color = Color.Hex("#15181B"), Align = Align.Center };
    var ring = new Image { Color = Color.Hex("#50E1BC").WithAlpha(0.5f), CornerRadius = 120 };
    Stage.Add(new SceneObject("Canvas",
        Quarter(0, 1, Plate("#FFFFFF")).Containing(new SceneObject("words").With(words).Fill()),
        Quarter(1, 1, Plate("#2D88AD")),
        Quarter(0, 0, Plate("#272C32")).Containing(new SceneObject("ring").With(ring).Fill()),
        Quarter(1, 0, Plate("#3E4255"))).AsCanvas());
    MainLoop.Step();
    Save(Renderer.Snapshot(), Path.Combine(folder, "full.rgb"));
    using (var first = SKSurface.Create(new SKImageInfo(Display.Width * 2 / 3, Display.Height * 2 / 3)))
    {
        first.Canvas.Scale(2f / 3);
        Renderer.Draw(first.Canvas);
        Save(first.Snapshot(), Path.Combine(folder, "first.rgb"));
    }

    Console.WriteLine("stored");
    window.Run("Probe");
}

void ShowChanging(string folder)
{
    const int Pictures = 12;
    var count = new Text { Value = "0", FontSize = 96, Color = Color.Hex("#15181B"), Align = Align.Center };
    var dot = new SceneObject("dot").With(new Image { Color = Color.Hex("#FF5151"), CornerRadius = 40 });
    (dot.Transform.AnchorMin, dot.Transform.AnchorMax, dot.Transform.SizeDelta) = (new(0.1f), new(0.1f), new(80));
    Stage.Add(new SceneObject("Canvas",
        Quarter(0, 1, Plate("#FFFFFF")).Containing(new SceneObject("count").With(count).Fill()),
        Quarter(1, 1, Plate("#2D88AD")),
        Quarter(0, 0, Plate("#272C32")),
        Quarter(1, 0, Plate("#3E4255")),
        dot).AsCanvas());

    // The first pictures are drawn whole; each later one only around the dot, where it was and where it is, and the count.
    window.Show("Probe");
    var moves = 0;
    do
    {
        for (var presented = 0; presented < Pictures;)
        {
            if (!window.RunNextFrames().Presented)
                continue;
            presented++;
            if (presented < Pictures)
            {
                dot.Transform.AnchoredPosition += new Vector2(53.3f, 17.1f);
                count.Value = $"{++moves * 7}";
            }
        }

        using (var whole = SKSurface.Create(new SKImageInfo(Display.Width * 2 / 3, Display.Height * 2 / 3)))
        {
            whole.Canvas.Scale(2f / 3);
            Renderer.Draw(whole.Canvas);
            Save(whole.Snapshot(), Path.Combine(folder, "changed.rgb"));
        }
        Console.WriteLine("changed");
    }
    while (Console.ReadLine() != null);
}

static void Save(SKImage picture, string path)
{
    using (picture)
    using (var pixels = SKBitmap.FromImage(picture))
        File.WriteAllBytes(path, [.. pixels.Pixels.SelectMany(pixel => (byte[])[pixel.Red, pixel.Green, pixel.Blue])]);
}

void PlayTone()
{
    speaker.Play();
    Console.WriteLine($"clicked {Input.PointerPosition.X:0} {Input.PointerPosition.Y:0}");
}

static Image Plate(string color) => new() { Color = Color.Hex(color) };

static SceneObject Quarter(int column, int row, params Component[] components)
{
    var quarter = new SceneObject("quarter").With(components);
    quarter.Transform.AnchorMin = new Vector2(column, row) / 2;
    quarter.Transform.AnchorMax = new Vector2(column + 1, row + 1) / 2;
    return quarter;
}

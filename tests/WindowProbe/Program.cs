// The real window around a scene of four quarters, which tells on its standard output what happens to it: a field and a video above,
// a button that plays a tone and a button that quits below. Its argument is the video's file.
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
Stage.Add(new SceneObject("Canvas",
    Quarter(0, 1, Plate("#FFFFFF"), field).Containing(new SceneObject("label").With(label).Fill()),
    Quarter(1, 1, player, new VideoView { Fit = ImageFit.Stretch }),
    Quarter(0, 0, Plate("#FF0000"), speaker, new Button { Clicked = PlayTone }),
    Quarter(1, 0, Plate("#808080"), new Button { Clicked = Runtime.Quit })).AsCanvas());
window.Run("Probe");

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

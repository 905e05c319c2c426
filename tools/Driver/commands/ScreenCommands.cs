/*
 * Reports what the application shows, as lines of text or as a picture file. The reading methods
 * are static and run no frames themselves: they take a fresh Sight, a Target or a snapshot, so an
 * answer holds for the moment of the command. Scene with a name is the one that acts on the
 * application, by loading the scene and settling before it reports.
 */
using SkiaSharp;

namespace Tarvo.Driver;

/// <summary>Looking at the screen.</summary>
internal sealed class ScreenCommands(HeadlessApp app) : ICommands
{
    /// <summary>Quick to write rather than small: a journey takes many.</summary>
    private static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 1);

    /// <summary>
    /// An array, so that Targets can spread either it or an empty one into a line's words, which
    /// leaves no stray space when there is no mark.
    /// </summary>
    private static readonly string[] Disabled = ["(looks disabled)"];

    public IEnumerable<Command> All =>
    [
        new("scene [NAME]", "the current scene's name, after loading NAME", Scene),
        new("texts [TARGET]", "the visible texts, or those within the target, as JSON strings", Texts),
        new("targets", "what can be tapped now, with its label; one that looks disabled, and only says why, is marked so",
            _ => Targets()),
        new("ink TARGET", "the colour of the target's text, as #RRGGBB", Ink),
        new("tree [TARGET]", "the active objects, with their components and their places", Tree),
        new("shot FILE.png", "save a picture of the screen", arguments => Shoot(arguments.Text)),
    ];

    private static IEnumerable<string> Texts(Arguments arguments)
    {
        var sight = new Sight();
        var texts = arguments.Rest == "" ? sight.Texts : sight.TextsOf(new Target(arguments.Rest).RequireVisible());
        return texts.Select(text => Json.Quote(text.Plain));
    }

    private static IEnumerable<string> Targets()
    {
        var sight = new Sight();
        // A line holds the path, then the first visible text at or below the node if there is one,
        // then the mark. A control with several texts is labelled by the first alone.
        return sight.Tappable.Select(node => string.Join(' ',
            [node.Path, .. sight.TextsOf(node).Take(1).Select(text => Json.Quote(text.Plain)), .. LooksDisabled(node) ? Disabled : []]));
    }

    /// <summary>
    /// The pattern does not match null, so a node without the component counts as enabled.
    /// </summary>
    private static bool LooksDisabled(SceneObject node) => node.Get<DisabledLook>() is { IsRunning: true, IsShown: true };

    private static IEnumerable<string> Ink(Arguments arguments)
    {
        var node = new Target(arguments.Rest).RequireVisible();
        // The text must sit on the node itself. The cast gives channels of 0 to 255, which the
        // next line writes as two hexadecimal digits each, so pure red becomes #FF0000.
        var color = (SKColor)(node.Get<Text>() ?? throw new CommandException($"{node.Path} holds no text")).Color;
        return [$"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}"];
    }

    private static IEnumerable<string> Tree(Arguments arguments)
    {
        var roots = arguments.Rest == "" ? Stage.Roots : new Target(arguments.Rest).Active();
        // A target that matches nothing active is an error rather than an empty answer.
        return roots.Count > 0 ? roots.SelectMany(root => Outline(root, "")) : throw new CommandException($"no active {arguments.Rest}");
    }

    /// <summary>
    /// Lists a node and then its children, each level two spaces deeper. An inactive node ends its
    /// branch with a single line, so nothing beneath it is listed.
    /// </summary>
    private static IEnumerable<string> Outline(SceneObject node, string indent)
    {
        if (!node.IsActive)
            return [$"{indent}{node.Name} (inactive)"];

        var area = node.ScreenRect;
        // Size and position are given only under a canvas; a manager or an object of a game's
        // world shows none.
        var place = node.GetInParents<Canvas>() is null ? "" : $" {area.Width:0}x{area.Height:0} at {area.X:0},{area.Y:0}";
        var components = string.Join(' ', node.Components.Select(part => part.GetType().Name));
        var words = node.Get<Text>() is { } text ? " " + Json.Quote(text.Plain) : "";
        return [$"{indent}{node.Name} [{components}]{place}{words}", .. node.Children.SelectMany(child => Outline(child, indent + "  "))];
    }

    private static void Shoot(string file)
    {
        var path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The peeked pixels point into the picture's memory, so the picture must outlive them. The
        // using declarations see to that by disposing in reverse order.
        using var picture = Renderer.Snapshot();
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(QuickPng)!;
        File.WriteAllBytes(path, png.AsSpan());
    }

    private IEnumerable<string> Scene(Arguments arguments)
    {
        if (arguments.Rest != "")
        {
            Stage.Load(arguments.Text);
            app.Settle();
        }

        return [Stage.SceneName];
    }
}

/*
 * Turns command words into pointer and keyboard events. Simple taps and typing go straight to the
 * app; the gestures feed InputFeed themselves and run frames in between, so that the application
 * sees each stage of a press. Hold and Drag both end in Lift, and the gestures settle the app
 * before they return. Numbers and texts are taken from the end of the arguments first, and what
 * remains in Rest names the target.
 */
namespace Tarvo.Driver;

/// <summary>The user's fingers and keyboard.</summary>
internal sealed class InputCommands(HeadlessApp app) : ICommands
{
    private const int DragFrames = 12;

    public IEnumerable<Command> All =>
    [
        new("tap TARGET", "tap its centre; fails when it is hidden, covered or disabled", arguments => app.Tap(arguments.Rest)),
        new("touch X Y", "tap a point, counted from the lower left corner", arguments => app.Tap(TakePoint(arguments))),
        new("hold TARGET SECONDS", "press it for so long", Hold),
        new("drag TARGET DX DY", "drag from its centre, to the right and upwards", Drag),
        new("wheel TARGET NOTCHES", "turn the mouse wheel over it, towards the end of a list", Wheel),
        new("scroll TARGET", "scroll its list until it shows", Scroll),
        new("type TEXT", "type into the field that has the focus", arguments => app.Type(arguments.Text)),
        new("fill TARGET \"TEXT\"", "tap a field and replace what it holds", Fill),
        new("key NAME [SECONDS]", "press a key, or several: Enter, Escape, F1, Control+V", Press),
    ];

    /// <summary>
    /// Takes Y before X, because numbers come off the end of the words. After "drag List 0 200" the
    /// result is (0, 200) and Rest is left with "List", so a caller must take the point before it
    /// reads the target.
    /// </summary>
    private static Vector2 TakePoint(Arguments arguments)
    {
        var y = (float)arguments.TakeNumber();
        return new Vector2((float)arguments.TakeNumber(), y);
    }

    /// <summary>
    /// An enum member cannot begin with a digit, and TryParse would take "1" for a numeric value,
    /// so "1" is looked up as "D1". "F1" begins with a letter and stays as it is. Case does not
    /// matter.
    /// </summary>
    private static Key KeyNamed(string name) =>
        Enum.TryParse<Key>(name is [>= '0' and <= '9', ..] ? $"D{name}" : name, ignoreCase: true, out var key)
            ? key
            : throw new CommandException($"no key {name}\nthe keys are {string.Join(' ', Enum.GetNames<Key>())}");

    private void Hold(Arguments arguments)
    {
        var seconds = arguments.TakeNumber();
        var target = new Target(arguments.Rest);
        // The point is fixed before the press and used again for the lift, even if the target
        // moves meanwhile.
        var point = target.TapPoint() ?? throw new CommandException(target.WhyNoTap());
        InputFeed.PointerDown(point);
        app.Wait(seconds);
        Lift(point);
    }

    private void Drag(Arguments arguments)
    {
        var distance = TakePoint(arguments);
        var start = new Target(arguments.Rest).RequireVisible().VisibleRect.Center;
        InputFeed.PointerDown(start);
        // Moves in equal steps with a frame before each: for a distance of 120 to the right, the
        // pointer is at +10 after the first step and at +120 after the twelfth.
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            app.RunFrames(1);
            InputFeed.PointerMove(start + distance * frame / DragFrames);
        }

        // The last position gets a frame of its own before the finger lifts.
        app.RunFrames(1);
        Lift(start + distance);
    }

    private void Lift(Vector2 point)
    {
        InputFeed.PointerUp(point);
        InputFeed.PointerLeave();
        app.Settle();
    }

    private void Scroll(Arguments arguments)
    {
        var row = new Target(arguments.Rest).Active()
            .FirstOrDefault(node => node.Opacity > 0 && node.GetInParents<ScrollView>() is not null)
            ?? throw new CommandException($"no list holds {arguments.Rest}");
        row.GetInParents<ScrollView>()!.Reveal(row);
        app.Settle();
    }

    private void Fill(Arguments arguments)
    {
        var text = arguments.TakeLast();
        app.Fill(arguments.Rest, text);
    }

    private void Wheel(Arguments arguments)
    {
        var notches = (float)arguments.TakeNumber();
        InputFeed.PointerMove(new Target(arguments.Rest).RequireVisible().VisibleRect.Center);
        // Notches count towards the end of the list, which is a negative vertical turn: 3 notches
        // become (0, -3).
        InputFeed.Wheel(new Vector2(0, -notches));
        app.Settle();
    }

    private void Press(Arguments arguments)
    {
        var seconds = arguments.TakeNumberOr(0);
        // Every name is resolved before any key goes down, so an unknown one in "Control+Foo"
        // fails with nothing pressed.
        var keys = Array.ConvertAll(arguments.Rest.Split('+'), KeyNamed);
        // Keys go down in the order written, so in Control+V the modifier is already held when V
        // arrives. One frame runs with them down even when no seconds are given.
        Array.ForEach(keys, InputFeed.KeyDown);
        app.RunFrames(1);
        app.Wait(seconds);
        Array.ForEach(keys, InputFeed.KeyUp);
        app.Settle();
    }
}

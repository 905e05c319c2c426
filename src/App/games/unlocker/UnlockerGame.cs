/*
 * Builds the safe's scene and paints the game's picture from the same art. The manager receives
 * the bolts when it is made and gets the dial and the ticking sound through Ref as the scene is
 * assembled. It looks up the labels and display lines by name, so Label and Line must name them as
 * it expects. The text starts empty on the display, and the manager fills it for each safe.
 */
using SkiaSharp;
using static Aldimor.Games.GameKit;

namespace Aldimor.Games.Unlocker;

/// <summary>The patient turns a safe's dial to the numbers on its display.</summary>
public sealed class UnlockerGame : GameDefinition<UnlockerBundle>
{
    private const int BoltOrder = 0, DialOrder = 1, TextOrder = 2, PointerOrder = 3;
    private const float LabelSize = 1.05f;
    private const float DigitSize = 0.8f, LineGap = 1.15f;

    public override string Name => "Unlocker";

    public override int GoalCount => UnlockerGameManager.Safes;

    protected override SceneObject Build(UnlockerBundle bundle)
    {
        // The bolts are made first because the manager requires them, and the same objects then go
        // into the scene under "cylinders".
        var game = new UnlockerGameManager
        {
            scoreValue = bundle.scoreValue,
            holdSeconds = bundle.holdSeconds,
            cylinders = [.. UnlockerArt.BoltYs.Select(Bolt)],
        };
        var dial = UnlockerArt.DialCentre;
        return Assemble(game, new UnlockerTutorial(game),
            View(UnlockerArt.Vault),
            new SceneObject("cylinders", game.cylinders).Placed(UnlockerArt.BoltsX, 0).Scaled(UnlockerArt.BoltScale),
            new SceneObject("display", Enumerable.Range(1, UnlockerGameManager.DisplayLines).Select(Line)).Placed(UnlockerArt.DisplayX, 0),
            Thing("radial", UnlockerArt.Dial, DialOrder, Enumerable.Range(0, Combination.Labels).Select(Label))
                .Placed(dial.X, dial.Y).Scaled(UnlockerArt.DialScale).Ref(out game.radial),
            Thing("pointer", UnlockerArt.Pointer, PointerOrder),
            new SceneObject("tick").With(new SoundSource(), new ContinuousSound { clip = UnlockerSounds.Ratchet }).Ref(out game.tick));
    }

    protected override void PaintPicture(SKCanvas canvas)
    {
        UnlockerArt.Vault.Paint(canvas);
        foreach (var y in UnlockerArt.BoltYs)
        {
            // The lowest bolt is shown drawn back, so that its jewel can be seen; the others are
            // closed.
            var x = y < 0 ? 0 : UnlockerGameManager.ClosedBoltX;
            UnlockerArt.Bolt.Paint(canvas, UnlockerArt.BoltsX + x * UnlockerArt.BoltScale, y, UnlockerArt.BoltScale);
        }

        UnlockerArt.Dial.Paint(canvas, UnlockerArt.DialCentre.X, UnlockerArt.DialCentre.Y, UnlockerArt.DialScale);
        UnlockerArt.Pointer.Paint(canvas);
        for (var digit = -1; digit <= 1; digit++)
            canvas.Star(UnlockerArt.Digits, UnlockerArt.DisplayX + digit * 0.85f, 0, 0.36f, points: 6);
    }

    /// <summary>
    /// The parent scales by 0.7, so the height is divided by it first: 1.7 / 0.7 is about 2.43,
    /// which lands on 1.7 again in the vault.
    /// </summary>
    private static SceneObject Bolt(float y) =>
        Thing("cylinder", UnlockerArt.Bolt, BoltOrder).Placed(UnlockerGameManager.ClosedBoltX, y / UnlockerArt.BoltScale);

    /// <summary>
    /// Index 3 gives "30", both as the name and as the text. The label stays at the dial's centre
    /// until the manager's numbersPositioning moves it to its place.
    /// </summary>
    private static SceneObject Label(int index)
    {
        var number = $"{index * Combination.Step}";
        return new SceneObject(number).With(new WorldText(number) { Size = LabelSize, Order = TextOrder });
    }

    private static SceneObject Line(int line) =>
        new SceneObject($"frontText{line}").With(new WorldText { Size = DigitSize, Order = TextOrder }).Placed(0, (2 - line) * LineGap);
}

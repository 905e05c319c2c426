namespace Aldimor.Games;

/// <summary>The stars of the game page and the recap.</summary>
internal static class StarArt
{
    public const int MostStars = 3;

    private const float Side = 200;

    public static Sprite Lit { get; } = Row(count: 1, lit: 1);

    public static Sprite Unlit { get; } = Row(count: 1, lit: 0);

    /// <summary>Three stars, by the number that are lit.</summary>
    public static IReadOnlyList<Sprite> Ratings { get; } = [.. Enumerable.Range(0, MostStars + 1).Select(lit => Row(MostStars, lit))];

    // An unlit star is hollow as well as grey.
    private static Sprite Row(int count, int lit) => Sprite.Painted(count * Side, Side, canvas =>
    {
        canvas.Scale(Side, -Side);
        for (var star = 0; star < count; star++)
        {
            var (x, y) = (star + 0.5f, -0.54f);
            canvas.Star(star < lit ? Colors.Gold : Colors.Outline, x, y, 0.5f, waist: 0.5f);
            if (star >= lit)
                canvas.Star(Colors.Panel, x, y, 0.36f, waist: 0.5f);
        }
    });
}

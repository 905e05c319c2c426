namespace Aldimor.GUI;

/// <summary>Shakes the pieces of its object's text, each a second ahead of the one before. A subclass says what a piece is.</summary>
public abstract class ShakingText : Behaviour
{
    protected const int CornersPerCharacter = 4;

    private const float SidewaysRadiansPerSecond = 5.3f;
    private const float VerticalRadiansPerSecond = 5.8f;

    /// <summary>Shake from side to side. It wins over <see cref="wobble"/>.</summary>
    public bool stomp;

    /// <summary>Shake in both directions.</summary>
    public bool wobble;

    protected Text textMesh => Object.Require<Text>();

    /// <summary>The number of the piece that a corner of a character moves with; null for one that stays.</summary>
    protected abstract int? PieceOf(int corner);

    protected virtual Vector2 Stomp(float t) => Wobble(t) with { Y = 0 };

    protected override void OnUpdate()
    {
        var corners = textMesh.GetQuads();
        for (var corner = 0; corner < corners.Length; corner++)
        {
            if (PieceOf(corner) is { } piece)
                corners[corner] += Offset((float)Time.Now + piece);
        }

        textMesh.SetQuads(corners);
    }

    private static Vector2 Wobble(float t) => new(MathF.Sin(SidewaysRadiansPerSecond * t), MathF.Cos(VerticalRadiansPerSecond * t));

    private Vector2 Offset(float t) => stomp ? Stomp(t) : wobble ? Wobble(t) : Vector2.Zero;
}

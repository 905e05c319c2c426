namespace Aldimor.GUI;

/// <summary>Shakes each corner of each character by itself.</summary>
public sealed class verticesTextEffect : ShakingText
{
    protected override int? PieceOf(int corner) => corner;
}

namespace Aldimor.GUI;

/// <summary>Shakes each character by itself.</summary>
public sealed class characterTextEffect : ShakingText
{
    protected override int? PieceOf(int corner) => corner / CornersPerCharacter;
}

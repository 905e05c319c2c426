/*
 * Each frame moves the corners of the text's quads up or down by a sine of the time and of each
 * corner's X.
 */
namespace Aldimor.GUI;

/// <summary>Sends a wave along a line of text.</summary>
public sealed class WavyText : Behaviour
{
    private const float Amplitude = 10;
    private const float RadiansPerSecond = 2;
    private const float RadiansPerUnit = 0.01f;

    public Text textComponent = null!;

    protected override void OnUpdate() => textComponent.SetQuads(Array.ConvertAll(textComponent.GetQuads(), Lifted));

    /// <summary>
    /// Crests lie 2π / 0.01, about 628 units, apart and travel towards lower X at 2 / 0.01 = 200
    /// units per second.
    /// </summary>
    private static Vector2 Lifted(Vector2 corner) =>
        corner + Vector2.UnitY * Amplitude * (float)Math.Sin(RadiansPerSecond * Time.Now + RadiansPerUnit * corner.X);
}

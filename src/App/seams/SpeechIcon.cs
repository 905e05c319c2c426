/*
 * Builds its own scene object at control size; VoiceCommands.Offer makes it active.
 */
namespace Aldimor;

public sealed class SpeechIcon : Behaviour
{
    public static SceneObject Build() => new SceneObject("SpeechIcon").With(new SpeechIcon()).Size(Sizes.Control);
}

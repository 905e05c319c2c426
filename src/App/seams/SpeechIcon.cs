namespace Aldimor;

public sealed class SpeechIcon : Behaviour;

namespace Aldimor;

public sealed class O2Ring : Behaviour;

namespace Aldimor;

public sealed class ActivityTimer : Behaviour;

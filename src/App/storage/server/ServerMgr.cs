namespace Aldimor.Storage;

/// <summary>The application object's manager for the server. It has no work of its own: each call is made by whoever needs it.</summary>
public sealed class ServerMgr : Behaviour;

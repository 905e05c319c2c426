namespace Tarvo.Engine;

/// <summary>The moments at which the engine calls a component. Each is named after its method, less the "On".</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Create = 1,
    Enable = 2,
    Start = 4,
    Update = 8,
    LateUpdate = 16,
    FixedUpdate = 32,
    Disable = 64,
    Destroy = 128,
    Quit = 256,
}

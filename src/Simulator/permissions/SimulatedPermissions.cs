namespace Tarvo.Simulator;

/// <summary>A user who grants whatever is asked, unless told to refuse it.</summary>
public sealed class SimulatedPermissions : IPermissions
{
    public List<string> Asked { get; } = [];

    public HashSet<string> Refused { get; } = [];

    public bool IsGranted(string permission) => Asked.Contains(permission) && !Refused.Contains(permission);

    public void Request(string permission) => Asked.Add(permission);
}

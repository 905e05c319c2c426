namespace Aldimor.Platform;

/// <summary>What the user has allowed the application to do.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);

    /// <summary>Shows the system's dialog and returns at once. The answer shows only in <see cref="IsGranted"/>.</summary>
    void Request(string permission);
}

public static partial class Tablet
{
    public static IPermissions Permissions { get; set; } = null!;
}

namespace Tarvo.Simulator;

/// <summary>Really downloads packages and checks their signatures, but to install one it only takes note of it and says so.</summary>
public sealed class SimulatedInstaller : IInstaller
{
    private const int Whole = 100;
    private const int NoticeOrder = 9_000;
    private const float NoticeSeconds = 4;

    /// <summary>The application and its companion carry no media, which are downloaded: their packages are some tens of megabytes.</summary>
    private const long MaxPackageBytes = 100 * WebRequest.Megabyte;

    /// <summary>Long enough for the largest package on a slow link.</summary>
    private static readonly TimeSpan PackageDeadline = TimeSpan.FromMinutes(30);

    /// <summary>The demo's packages are tiny, and would arrive before anyone saw their progress.</summary>
    private static readonly TimeSpan ShortestDownload = TimeSpan.FromSeconds(3);

    private Transfer? transfer;
    private int percent;
    private bool failed;

    /// <summary>The identifiers of the packages installed in this run.</summary>
    public HashSet<string> Installed { get; } = [];

    /// <summary>Beside the data folder, so that it is neither backed up nor wiped with it.</summary>
    public static string Folder => Path.TrimEndingDirectorySeparator(Runtime.DataPath) + "-installers";

    public string OwnCertificate => BuildSettings.Current.SigningCertificate;

    public int Progress
    {
        get
        {
            Advance();
            return percent;
        }
    }

    public bool HasFailed
    {
        get
        {
            Advance();
            return failed;
        }
    }

    public PanelSection Section => new("Installer", () =>
    [
        PanelKit.Switch("companionInstalled", "Companion app installed", () => IsInstalled(CompanionApp.Identifier), SetCompanionInstalled),
    ]);

    public void SetCompanionInstalled(bool installed)
    {
        if (installed)
            Installed.Add(CompanionApp.Identifier);
        else
            Installed.Remove(CompanionApp.Identifier);
    }

    public void CheckFilesPermission() => Log.Info("The simulated tablet grants file access.");

    public void Download(string url, string fileName)
    {
        Directory.CreateDirectory(Folder);
        var request = new WebRequest("GET", url) { MaxBytes = MaxPackageBytes, Deadline = PackageDeadline, BodyFile = PathOf(fileName) + ".part" };
        transfer = new Transfer(request.Send(), fileName, Clock.Elapsed);
        percent = 0;
        failed = false;
    }

    public PackageIdentity? Inspect(string fileName) => SimulatedPackage.Verify(PathOf(fileName));

    public void Delete(string fileName)
    {
        if (File.Exists(PathOf(fileName)))
            File.Delete(PathOf(fileName));
    }

    public void Install(string fileName)
    {
        var package = Inspect(fileName) ?? throw new InvalidDataException($"{fileName} is no package.");
        Installed.Add(package.Identifier);
        var notice = Kit.Toast("simulatedInstallation", text: $"Simulated installation of {package.Identifier}", icon: Icons.PackageDown);
        Stage.Add(Kit.Root("SimulatedInstaller", NoticeOrder, notice)).Destroy(NoticeSeconds);
    }

    public bool IsInstalled(string identifier) => Installed.Contains(identifier);

    private static string PathOf(string fileName) => Path.Combine(Folder, fileName);

    private void Advance()
    {
        if (transfer is not var (request, fileName, began))
            return;

        var paced = (Clock.Elapsed - began) / ShortestDownload;
        percent = Math.Min(Whole - 1, (int)(Whole * Math.Min(request.Progress, paced)));
        if (!request.IsDone || (request.IsSuccess && paced < 1))
            return;

        transfer = null;
        failed = !TrySave(request, fileName);
        if (!failed)
            percent = Whole;
    }

    private static bool TrySave(WebRequest request, string fileName)
    {
        try
        {
            if (!request.IsSuccess)
                throw new IOException(request.Error);
            File.Move(request.BodyFile!, PathOf(fileName), overwrite: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The download of {fileName} failed: {failure.Message}");
            return false;
        }
    }

    private sealed record Transfer(WebRequest Request, string FileName, TimeSpan Began);
}

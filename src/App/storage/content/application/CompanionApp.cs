namespace Aldimor.Storage;

/// <summary>The build of the companion home application that goes with this build, which the product name tells.</summary>
public static class CompanionApp
{
    public static string Identifier => BuildSettings.Current.CompanionIdentifier + Build.Suffix;

    public static string InstallerUrl => $"{BuildSettings.Current.CompanionServer}{Build.Kind}_depot/{VornLib.CompanionFile}";

    private static (string Kind, string Suffix) Build =>
        NameHas("test") ? ("rc", "_test")
        : NameHas("acceptance") ? ("acceptance", "_acceptance")
        : NameHas("devel") ? ("development", "_devel")
        : ("production", "");

    private static bool NameHas(string word) => BuildSettings.Current.ProductName.Contains(word, StringComparison.OrdinalIgnoreCase);
}

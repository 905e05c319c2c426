namespace Tarvo.DemoClinic;

/// <summary>The identifiers that the clinic's installers are made out to.</summary>
/// <param name="Application">The application's own, which its updates carry.</param>
/// <param name="Companion">The companion application's production build's, to which each of its depots adds its suffix.</param>
public sealed record InstallerNames(string Application, string Companion);

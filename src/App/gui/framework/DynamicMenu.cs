namespace Aldimor.MobileApplication.GUI;

/// <summary>The menu of the jump exercises. It has no first page: whoever shows it names one.</summary>
public sealed class DynamicMenu : Menu;

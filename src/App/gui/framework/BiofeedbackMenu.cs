namespace Aldimor.MobileApplication.GUI;

/// <summary>The menu of the repetition and balance exercises. It has no first page: whoever shows it names one.</summary>
public sealed class BiofeedbackMenu : Menu;

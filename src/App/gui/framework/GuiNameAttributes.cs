namespace Aldimor.GUI.Core;

/// <summary>The name of a page of a menu, which its object is built with.</summary>
public sealed class PageNameAttribute : NameReferenceAttribute;

/// <summary>The name of a menu, as <see cref="MenuNames"/> holds them.</summary>
public sealed class MenuNameAttribute : NameReferenceAttribute;

/// <summary>The name of a modal dialog.</summary>
public sealed class ModalNameAttribute : NameReferenceAttribute;

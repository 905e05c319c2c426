namespace Tarvo.Engine;

/// <summary>The name of an object, or a path of names like "row/label".</summary>
public sealed class ObjectNameAttribute : NameReferenceAttribute;

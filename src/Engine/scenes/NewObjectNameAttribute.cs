namespace Tarvo.Engine;

/// <summary>The name that a new object is built with. A parameter that code passes on into one is such a name as well.</summary>
public sealed class NewObjectNameAttribute : NameReferenceAttribute;

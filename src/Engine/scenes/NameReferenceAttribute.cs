namespace Tarvo.Engine;

/// <summary>
/// Marks a parameter, property or field that holds the name of something that a scene builds, or a dictionary keyed by such names. A
/// test holds every name that code writes into a marked one against the names that the scenes build, and fails on a method that
/// passes a parameter of its own into a marked one without marking it too.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Property | AttributeTargets.Field)]
public abstract class NameReferenceAttribute : Attribute;

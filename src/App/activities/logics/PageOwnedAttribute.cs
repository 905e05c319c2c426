namespace Aldimor.Activities.Logics;

/// <summary>
/// A value of a logic that its page owns: the main thread alone writes it, and its setter says so with
/// <see cref="SensorLogic.ByPage"/>. The worker may read a single number, and writes none.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PageOwnedAttribute : Attribute;

namespace Aldimor.Activities.Logics;

/// <summary>
/// A value of an adaptive logic that its page owns: the main thread alone writes it, and its setter says so with
/// <see cref="RealTimeLogic.ByPage"/>. The worker never touches it.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PageOwnedAttribute : Attribute;

namespace Aldimor.Activities.Logics;

/// <summary>
/// A value of a logic that both sides change, each under the logic's lock: the page between two passes, the worker during one. Its
/// setter says so with <see cref="RealTimeLogic.UnderLock"/>. A single number may be read at any time; a collection checks in its getter
/// too, so that nobody takes it without the lock.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class UnderLockAttribute : Attribute;

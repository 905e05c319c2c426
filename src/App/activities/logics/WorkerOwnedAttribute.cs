namespace Aldimor.Activities.Logics;

/// <summary>
/// A value of a logic that its worker owns while it runs: only the worker writes it then, and its setter says so with
/// <see cref="RealTimeLogic.ByWorker"/>. A page reads a single number at any time; a collection is the worker's alone, and its getter
/// checks. What the page changes in it, it hands over.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WorkerOwnedAttribute : Attribute;

using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarvo.Engine;

/// <summary>
/// Calls by method name, for senders that do not know their receivers. A receiver is any behaviour on an active object, enabled or not,
/// with a method of that name, public or not, that takes the argument or nothing. A method that returns steps is started as a routine.
/// </summary>
public static class Messages
{
    private const BindingFlags DeclaredMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Methods = new();
    private static readonly ProcessState Statics = new(Methods.Clear);

    /// <summary>Calls the method on the object's own behaviours. Returns whether any had it.</summary>
    public static bool Send(this SceneObject target, string method, object? argument = null) =>
        Deliver(target.GetAll<Behaviour>(), method, argument);

    /// <summary>Calls the method on the behaviours of the object and of all below it. Returns whether any had it.</summary>
    public static bool Broadcast(this SceneObject target, string method, object? argument = null) =>
        Deliver(target.GetAllInChildren<Behaviour>(), method, argument);

    private static bool Deliver(List<Behaviour> receivers, string name, object? argument)
    {
        var delivered = false;
        foreach (var receiver in receivers)
        {
            if (receiver.IsDestroyed || !receiver.Object.IsActive || FindMethod(receiver.GetType(), name, argument) is not { } method)
                continue;

            delivered = true;
            Log.Guard($"{name} of {receiver}", () =>
            {
                object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
                if (method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerator steps)
                    receiver.StartRoutine(steps);
            });
        }

        return delivered;
    }

    private static MethodInfo? FindMethod(Type type, string name, object? argument)
    {
        var candidates = Methods.GetOrAdd((type, name), static key => [.. MethodsNamed(key.Item1, key.Item2)]);
        return Array.Find(candidates, method => method.GetParameters() is [var only] && only.ParameterType.IsInstanceOfType(argument))
            ?? Array.Find(candidates, method => method.GetParameters().Length == 0);
    }

    private static IEnumerable<MethodInfo> MethodsNamed(Type type, string name) =>
        type == typeof(Behaviour)
            ? []
            : type.GetMethods(DeclaredMethods).Where(method => method.Name == name).Concat(MethodsNamed(type.BaseType!, name));
}

using Xunit.Abstractions;
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarvo.Tests;

/// <summary>
/// Every static field of the application that can change goes back to its first value at the one reset point. A field that can change
/// is one that can be assigned, or a read-only one that holds a collection with room for more; events are wiring, which each listener
/// leaves itself.
/// </summary>
public sealed class ProcessStateTests(ITestOutputHelper output) : StageTest
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Stands for no object in place of one.</summary>
    private static readonly object Removed = new();

    /// <summary>The engine, the application, the simulator, the demo clinic and the host.</summary>
    private static readonly Assembly[] Assemblies =
    [
        typeof(MainLoop).Assembly, typeof(Base).Assembly, typeof(Tarvo.Simulator.Simulation).Assembly,
        typeof(Tarvo.DemoClinic.Clinic).Assembly, typeof(Tarvo.Desktop.Host).Assembly,
    ];

    [Fact]
    public void Every_class_with_static_state_registers_its_reset_and_the_reset_empties_its_collections()
    {
        var fields = Changeable().ToList();
        var unregistered = fields.Select(field => field.DeclaringType!).Distinct()
            .Where(type => !type.GetFields(Statics).Any(field => field.FieldType == typeof(ProcessState))).Select(type => type.FullName);
        Assert.True(!unregistered.Any(), $"These keep static state but declare no {nameof(ProcessState)}:\n{string.Join('\n', unregistered)}");

        foreach (var type in fields.Select(field => field.DeclaringType!).Distinct())
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        ProcessState.ResetAll();
        var filled = fields.Where(field => field.IsInitOnly && Snapshot(field) is not (0 or null)).Select(Name);
        Assert.True(!filled.Any(), $"A reset leaves these collections filled:\n{string.Join('\n', filled)}");
    }

    [Fact]
    public void A_reset_puts_back_every_static_field_that_can_be_assigned()
    {
        var fields = Changeable().Where(field => !field.IsInitOnly).ToList();
        foreach (var type in fields.Select(field => field.DeclaringType!).Distinct())
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        ProcessState.ResetAll();

        var first = fields.ToDictionary(field => field, Snapshot);
        var changed = fields.Where(Change).ToList();
        ProcessState.ResetAll();
        var kept = changed.Where(field => !Equals(Snapshot(field), first[field])).Select(Name).ToList();
        Assert.True(kept.Count == 0, $"A reset leaves these as they were made:\n{string.Join('\n', kept)}");

        var filled = fields.Except(changed).Where(field => FillsWithAnObject(field, first[field])).ToList();
        var unchanged = fields.Except(changed).Except(filled).Select(Name).ToList();
        changed.AddRange(filled);
        output.WriteLine($"{changed.Count} fields were changed and put back; {unchanged.Count} could not be changed:");
        unchanged.ForEach(output.WriteLine);
        Assert.True(changed.Count > 100, $"Only {changed.Count} fields could be changed.");
    }

    private static IEnumerable<FieldInfo> Changeable() =>
        from assembly in Assemblies
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters && !IsGenerated(type) && type != typeof(ProcessState)
        from field in type.GetFields(Statics)
        where !field.IsLiteral && field.GetCustomAttribute<ThreadStaticAttribute>() is null && !IsEvent(field)
            && (!field.Name.StartsWith('<') || field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
            && (!field.IsInitOnly || IsGrowable(field.FieldType))
        select field;

    private static bool IsGenerated(Type type) =>
        type.Name.Contains('<') || type.GetCustomAttribute<CompilerGeneratedAttribute>() is not null
        || (type.DeclaringType is { } outer && IsGenerated(outer));

    private static bool IsEvent(FieldInfo field) => field.DeclaringType!.GetEvent(field.Name, Statics) is not null;

    private static bool IsGrowable(Type type) =>
        !type.IsArray && type.Namespace is not ("System.Collections.Immutable" or "System.Collections.Frozen")
        && typeof(IEnumerable).IsAssignableFrom(type) && Growing(type) is not null;

    private static MethodInfo? Growing(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(method => method.Name is "Add" or "TryAdd" or "Enqueue" or "Push" && method.GetParameters().Length is 1 or 2);

    /// <summary>What a field holds, as far as a reset must restore it: a collection's count, an object's presence.</summary>
    private static object? Snapshot(FieldInfo field) => field.GetValue(null) switch
    {
        null => null,
        ICollection collection when field.IsInitOnly => collection.Count,
        var value when field.IsInitOnly => ((IEnumerable)value).Cast<object?>().Count(),
        var value when field.FieldType.IsValueType || value is string => value,
        _ => "an object",
    };

    /// <summary>
    /// Makes the field differ from what it holds, if a harmless value of its kind can be made: another number, text, flag or member, no
    /// object for an object, and for none a listener that does nothing, the default of a nullable's value or an array of one. Says
    /// whether it did.
    /// </summary>
    private static bool Change(FieldInfo field)
    {
        var (type, value) = (field.FieldType, field.GetValue(null));
        var other = value switch
        {
            bool flag => !flag,
            int number => number + 1,
            long number => number + 1,
            float number => number + 1,
            double number => number + 1,
            string text => text + "changed",
            Enum => Enum.GetValues(type).Cast<object>().FirstOrDefault(member => !member.Equals(value)),
            null when type == typeof(string) => "changed",
            null when typeof(Delegate).IsAssignableFrom(type) => DoingNothing(type),
            null when Nullable.GetUnderlyingType(type) is { } underlying => Activator.CreateInstance(underlying),
            null when type.IsArray => Array.CreateInstance(type.GetElementType()!, 1),
            null => null,
            _ when type.IsValueType && Nullable.GetUnderlyingType(type) is null =>
                Equals(value, Activator.CreateInstance(type)) ? null : Activator.CreateInstance(type),
            _ => Nullable.GetUnderlyingType(type) is not null || !type.IsValueType ? Removed : null,
        };
        if (other is null || (other == Removed && value is null))
            return false;
        field.SetValue(null, other == Removed ? null : other);
        return true;
    }

    /// <summary>
    /// Puts an object whose constructor did not run into a field that holds none, and says whether a reset then empties it again. A
    /// reset that uses the object it finds (stops it, disposes it) cannot be tried so, and the field counts as not changed.
    /// </summary>
    private static bool FillsWithAnObject(FieldInfo field, object? first)
    {
        if (first is not null || field.GetValue(null) is not null || field.FieldType is { IsValueType: true } or { IsAbstract: true } or { IsInterface: true })
            return false;
        field.SetValue(null, RuntimeHelpers.GetUninitializedObject(field.FieldType));
        try
        {
            ProcessState.ResetAll();
        }
        catch (Exception ex) when (ex is NullReferenceException or InvalidOperationException or ObjectDisposedException)
        {
            field.SetValue(null, null);
            ProcessState.ResetAll();
            return false;
        }

        Assert.True(field.GetValue(null) is null, $"A reset leaves this as it was made:\n{Name(field)}");
        return true;
    }

    private static Delegate DoingNothing(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType)).ToArray();
        return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";
}

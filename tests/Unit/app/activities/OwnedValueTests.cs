using System.Reflection;

namespace Tarvo.Tests;

/// <summary>
/// Each value of an adaptive logic belongs to its worker or to its page, and refuses the other side: a value added without an owner, or
/// an owner that does not check, fails here.
/// </summary>
public sealed class OwnedValueTests : ActivityTest
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] Logics =
        [.. typeof(AdaptiveLogic).Assembly.GetTypes().Where(type => typeof(AdaptiveLogic).IsAssignableFrom(type))];

    [Fact]
    public void Every_field_of_an_adaptive_logic_is_a_value_that_its_worker_or_its_page_owns()
    {
        var owned = Owned<WorkerOwnedAttribute>().Concat(Owned<PageOwnedAttribute>())
            .Select(property => (property.DeclaringType, $"<{property.Name}>k__BackingField")).ToHashSet();
        var unowned = Logics.SelectMany(type => type.GetFields(Declared)).Where(field => !owned.Contains((field.DeclaringType, field.Name)))
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}").ToList();

        Assert.True(unowned.Count == 0, $"These belong to neither the worker nor the page:\n{string.Join('\n', unowned)}");
        Assert.Contains(typeof(RepetitionRTLogic), Logics);
    }

    /// <summary>
    /// While the worker runs, the page's thread writes each value that the worker owns (or takes a collection of it); then a worker
    /// writes each value that the page owns, and reads the database. Every touch is refused.
    /// </summary>
    [Fact]
    public void Each_owned_value_and_the_database_refuse_the_thread_that_does_not_own_them()
    {
        var exercise = Begin<Exercise.RepetitionExercise>(KneeLift);
        var logic = exercise.Logic;
        exercise.start(true);
        Simulated.Advance(TimeSpan.FromMilliseconds(100));
        Assert.True(logic.isUpdating);

        var allowed = Owned<WorkerOwnedAttribute>().SelectMany(property => Touches(property, logic))
            .Where(touch => !Refused(touch.Act)).Select(touch => touch.Name).ToList();
        exercise.stop(true);

        List<(string Name, Action Act)> touches = Owned<PageOwnedAttribute>().SelectMany(property => Touches(property, logic))
            .Append(("DB.Get", () => Db.Get("session", ["email"]))).ToList();
        Clock.StartWorker("worker", () => allowed.AddRange(touches.Where(touch => !Refused(touch.Act)).Select(touch => touch.Name)));
        Simulated.Advance(TimeSpan.FromMilliseconds(1));

        TakeUncaught();
        Assert.True(allowed.Count == 0, $"These let the thread that does not own them in:\n{string.Join('\n', allowed)}");
    }

    private static IEnumerable<PropertyInfo> Owned<T>() where T : Attribute =>
        Logics.SelectMany(type => type.GetProperties(Declared)).Where(property => property.IsDefined(typeof(T)));

    /// <summary>Writes the value as it is; a collection, which may change without a write, is taken as well.</summary>
    private static IEnumerable<(string Name, Action Act)> Touches(PropertyInfo property, AdaptiveLogic logic)
    {
        var name = $"{property.DeclaringType!.Name}.{property.Name}";
        if (property.GetSetMethod(nonPublic: true) is { } setter)
            yield return (name, () => setter.Invoke(logic, [property.GetValue(logic)]));
        if (!property.PropertyType.IsValueType && property.PropertyType != typeof(string))
            yield return ($"{name}, taken", () => property.GetValue(logic));
    }

    private static bool Refused(Action touch)
    {
        try
        {
            touch();
            return false;
        }
        catch (Exception thrown) when (IsRefusal(thrown is TargetInvocationException { InnerException: { } inner } ? inner : thrown))
        {
            return true;
        }

        static bool IsRefusal(Exception thrown) =>
            thrown is InvalidOperationException && thrown.Message.Contains(" belongs to ", StringComparison.Ordinal);
    }
}

using System.Collections;
using System.Reflection;

namespace Tarvo.Tests;

/// <summary>
/// Each value of a logic belongs to its worker, to its page, or to whoever holds the logic's lock, and refuses the others: a value added
/// without an owner, or an owner that does not check, fails here.
/// </summary>
public sealed class OwnedValueTests : ActivityTest
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] Marks = [typeof(WorkerOwnedAttribute), typeof(PageOwnedAttribute), typeof(UnderLockAttribute)];

    private static readonly Type[] Logics =
        [.. typeof(SensorLogic).Assembly.GetTypes().Where(type => typeof(SensorLogic).IsAssignableFrom(type))];

    /// <summary>The game logics, by the typology that a game's plan gives.</summary>
    private static readonly string[] GameTypologies =
        ["TYPE_KEY", "TYPE_FRONTALPLANE", "TYPE_CUTROTATION", "TYPE_ONLYHORIZONTAL", "TYPE_POURING", "TYPE_ANALOGSTICK"];

    /// <summary>
    /// A field that is set once at construction and holds no collection (the lock, the scheduler, the device manager, a buffer with a lock
    /// of its own) is nobody's to change; every other field is the backing of a property with one mark.
    /// </summary>
    [Fact]
    public void Every_field_of_a_logic_is_a_value_with_one_owner()
    {
        var marked = Logics.SelectMany(type => type.GetProperties(Declared))
            .Where(property => Marks.Count(property.IsDefined) == 1)
            .Select(property => (property.DeclaringType, $"<{property.Name}>k__BackingField")).ToHashSet();
        var unowned = Logics.SelectMany(type => type.GetFields(Declared))
            .Where(field => !marked.Contains((field.DeclaringType, field.Name)) && !IsFixed(field))
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}").ToList();

        Assert.True(unowned.Count == 0, $"These belong to nobody, or to more than one owner:\n{string.Join('\n', unowned)}");
        Assert.Superset(
            new HashSet<Type> { typeof(RealTimeLogic), typeof(StabilityRTLogic), typeof(KeyRtLogic), typeof(JumpExercisesLogic) },
            Logics.ToHashSet());

        static bool IsFixed(FieldInfo field) =>
            field.IsInitOnly && (field.FieldType == typeof(string) || !typeof(IEnumerable).IsAssignableFrom(field.FieldType));
    }

    /// <summary>
    /// While a logic of each kind runs, the page's thread writes each value that the worker owns or that the lock shares (or takes a
    /// collection of it), without the lock; then a worker writes each value that the page owns, and reads the database. Every touch is
    /// refused. The jump logic, which needs a jump page and an Xsens sensor, is left to the test of the fields.
    /// </summary>
    [Fact]
    public void Each_owned_value_and_the_database_refuse_the_thread_that_does_not_own_them()
    {
        var devMgr = Base.instance.appDevMgr.devMgr;
        List<RealTimeLogic> running =
        [
            Begin<Exercise.RepetitionExercise>(KneeLift).Logic,
            Begin<Exercise.StabilityExercise>(Balance).Logic,
            .. GameTypologies.Select(typology =>
                Game.gameFactory(devMgr, GamePrescriptions.Find("Unlocker-J")! with { typology = typology }).rtLogic!),
        ];
        foreach (var logic in running)
            logic.start(true);
        Simulated.Advance(TimeSpan.FromMilliseconds(100));
        Assert.All(running, logic => Assert.True(logic.isUpdating));

        var allowed = running.SelectMany(logic => Touches<WorkerOwnedAttribute>(logic).Concat(Touches<UnderLockAttribute>(logic)))
            .Where(touch => !Refused(touch.Act)).Select(touch => touch.Name).ToList();
        foreach (var logic in running)
            logic.stop(true);

        List<(string Name, Action Act)> touches =
            [.. running.SelectMany(Touches<PageOwnedAttribute>), ("DB.Get", () => Db.Get("session", ["email"]))];
        Clock.StartWorker("worker", () => allowed.AddRange(touches.Where(touch => !Refused(touch.Act)).Select(touch => touch.Name)));
        Simulated.Advance(TimeSpan.FromMilliseconds(1));

        TakeUncaught();
        Assert.True(allowed.Count == 0, $"These let a thread that does not own them in:\n{string.Join('\n', allowed)}");
        var untouched = Logics.Where(type => !type.IsAbstract && !running.Any(type.IsInstanceOfType)).ToList();
        Assert.Equal(typeof(JumpExercisesLogic), Assert.Single(untouched));
    }

    /// <summary>
    /// Writes each value of the logic that carries the mark as it is; a collection, which may change without a write, is taken as well.
    /// </summary>
    private static IEnumerable<(string Name, Action Act)> Touches<T>(RealTimeLogic logic) where T : Attribute =>
        Logics.Where(type => type.IsInstanceOfType(logic)).SelectMany(type => type.GetProperties(Declared))
            .Where(property => property.IsDefined(typeof(T))).SelectMany(property => Touches(property, logic));

    private static IEnumerable<(string Name, Action Act)> Touches(PropertyInfo property, RealTimeLogic logic)
    {
        var name = $"{logic.GetType().Name}: {property.DeclaringType!.Name}.{property.Name}";
        if (property.GetSetMethod(nonPublic: true) is { } setter)
            yield return (name, () => setter.Invoke(logic, [property.GetValue(logic)]));
        if (property.PropertyType != typeof(string) && typeof(IEnumerable).IsAssignableFrom(property.PropertyType))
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

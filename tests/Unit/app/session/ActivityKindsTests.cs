using System.Reflection;
using System.Reflection.Emit;

namespace Tarvo.Tests;

/// <summary>
/// A kind of exercise is one row of the table: what sets it apart is asked of the row, so a new kind is a row with every capability,
/// and code that tells the kinds apart by their classes would be missed by the next one.
/// </summary>
public sealed class ActivityKindsTests : AppTest
{
    private static readonly short TypeTest = OpCodes.Isinst.Value;

    [Fact]
    public void Each_kind_has_every_capability_once()
    {
        var main = SceneCatalog.Builders[SceneCatalog.Session]().OfType<SceneObject>().ToList();
        List<string> faults = [];
        foreach (var kind in ActivityKinds.All)
        {
            var name = string.Join('/', kind.Typologies);
            Check(kind.Typologies.Length > 0, "names no typology");
            Check((kind.NewExercise is null) != (kind.NewActivity is null), "has not exactly one way of being built");

            // The session opens the page by the id that the page's class declares, which the screen builds it with.
            var page = kind.Screen();
            Check(kind.OpensItself || page.Name == kind.Page, $"builds {page.Name} for its page {kind.Page}");
            Check(kind.OpensItself || page.Get<Page>() is { } runs && PageIds.Of(runs.GetType()) == kind.Page,
                $"has a page {page.Get<Page>()} that does not declare {kind.Page}");
            var holders = main.SelectMany(root => root.SelfAndDescendants(includeInactive: true))
                .Where(member => member.Name == kind.Menu && member.Children.Any(child => child.Name == page.Name));
            Check(holders.Count() == 1, $"has its page {holders.Count()} times in {kind.Menu} of scene \"main\"");

            // The session opens a page of its own and leads to it through the guide; the partner's flows open theirs.
            Check(kind.OpensItself != (kind.Controls is not null), "is opened by the session without controls, or by itself with them");
            Check(kind.OpensItself != kind.HasGuideSteps, "has the guide's steps although it opens itself, or none although it does not");
            Check(kind.OpensItself != kind.IsRecorded, "is recorded by the session although it opens itself, or not although it does not");
            Check(!kind.DrawsPath || kind.RemeasuresMovement, "draws a path without a maximal angle to measure again");

            void Check(bool holds, string fault)
            {
                if (!holds)
                    faults.Add($"{name} {fault}");
            }
        }

        var typologies = ActivityKinds.All.SelectMany(kind => kind.Typologies).ToList();
        faults.AddRange(typologies.GroupBy(typology => typology).Where(named => named.Count() > 1).Select(named => $"{named.Key} has more than one row"));
        faults.AddRange(typologies.Where(typology => ActivityKinds.Of(typology).Typologies is var row && !row.Contains(typology))
            .Select(typology => $"{typology} is not found"));
        Assert.Empty(faults);
    }

    [Fact]
    public void Only_the_table_and_a_kinds_own_activity_and_page_test_an_activity_for_its_kind()
    {
        var assembly = typeof(Activity).Assembly;
        var kinds = assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Activity)) && !typeof(Game).IsAssignableTo(type)
            && !type.IsAssignableTo(typeof(Game))).ToHashSet();
        Assert.Contains(typeof(DynamicExercise), kinds);
        Assert.Contains(typeof(Exercise.StabilityExercise), kinds);

        // A kind's own page may know the class of its activity, and so may the pages that it is made from.
        var pages = ActivityKinds.All.SelectMany(kind => kind.Screen().Components).Select(page => page.GetType())
            .SelectMany(page => Bases(page).TakeWhile(type => type != typeof(Page) && type != typeof(Behaviour)));
        HashSet<Type> allowed = [typeof(ActivityKinds), .. kinds, .. pages];

        var module = assembly.ManifestModule;
        var tests = from type in assembly.GetTypes()
                    where !allowed.Contains(Outermost(type))
                    from method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
                    let code = method.GetMethodBody()?.GetILAsByteArray() ?? []
                    from at in Enumerable.Range(0, Math.Max(0, code.Length - 4))
                    where code[at] == (byte)TypeTest && code[at + 4] == 0x02
                    let tested = Resolve(module, BitConverter.ToInt32(code, at + 1))
                    where tested is not null && kinds.Contains(tested)
                    select $"{Outermost(type).Name}.{method.Name} tests for {tested.Name}";
        Assert.Empty(tests.Distinct());
    }

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static IEnumerable<Type> Bases(Type type)
    {
        for (Type? at = type; at is not null; at = at.BaseType)
            yield return at;
    }

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>The type that a token of the module's own type definitions names, if the bytes are one.</summary>
    private static Type? Resolve(Module module, int token)
    {
        try
        {
            return module.ResolveType(token);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}

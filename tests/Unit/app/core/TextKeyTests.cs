using Tarvo.DemoClinic;

namespace Tarvo.Tests;

/// <summary>A key that the tables lack shows as the key itself, so a misspelt one fails here rather than in a journey's lint.</summary>
public sealed class TextKeyTests : AppTest
{
    [Fact]
    public void Every_text_of_every_scene_has_its_key_in_the_tables()
    {
        var missing =
            from scene in SceneCatalog.Builders
            from root in scene.Value().OfType<SceneObject>()
            from member in root.SelfAndDescendants(includeInactive: true)
            let key = member.Get<Translation>()?.code ?? ""
            where key.Length > 0 && !TextTables.Shared.Has(Normalised(key))
            select $"{scene.Key}: {key} in {member.Name}";

        Assert.Empty(missing.Distinct());
    }

    [Fact]
    public void Every_key_that_the_code_looks_up_by_its_text_is_in_the_tables() =>
        Assert.Empty(LiteralCalls.Of("_", texts: 1).Select(call => call[0])
            .Where(key => key.Length > 0 && !TextTables.Shared.Has(Normalised(key))).Distinct());

    /// <summary>As the texts are looked up: a key in camel case stands for its upper snake case.</summary>
    private static string Normalised(string key) => key.Replace("_", "").IsAllUpperCase() ? key : key.camelToUpperSnake();
}

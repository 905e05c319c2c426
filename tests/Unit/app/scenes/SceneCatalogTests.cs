using System.Reflection;

namespace Tarvo.Tests;

public sealed class SceneCatalogTests : StageTest
{
    /// <summary>Code names a scene by a constant of the catalogue, so a name that no scene answers to fails here and not in a journey.</summary>
    [Fact]
    public void Every_name_in_the_catalogue_is_a_scene_and_every_scene_has_its_name_there()
    {
        SceneCatalog.Register();
        var names = typeof(SceneCatalog).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!);

        Assert.Equal(names.Distinct().Order(StringComparer.Ordinal), Stage.SceneNames.Order(StringComparer.Ordinal));
    }
}

using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Tarvo.DemoClinic;

namespace Tarvo.Tests;

/// <summary>A key that the tables lack shows as the key itself, so a misspelt one fails here rather than in a journey's lint.</summary>
public sealed class TextKeyTests : AppTest
{
    private const byte LoadString = 0x72, Call = 0x28, CallVirtual = 0x6F;
    private const int UserStringTable = 0x70;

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
        Assert.Empty(KeysLookedUp().Where(key => key.Length > 0 && !TextTables.Shared.Has(Normalised(key))).Distinct());

    /// <summary>As the texts are looked up: a key in camel case stands for its upper snake case.</summary>
    private static string Normalised(string key) => key.Replace("_", "").IsAllUpperCase() ? key : key.camelToUpperSnake();

    /// <summary>The texts that the application's code hands straight to a lookup of a translation, <c>_("KEY")</c>.</summary>
    private static List<string> KeysLookedUp()
    {
        using var image = new PEReader(File.OpenRead(typeof(I18nMgr).Assembly.Location));
        var metadata = image.GetMetadataReader();
        var lookups = metadata.MethodDefinitions
            .Where(method => metadata.GetString(metadata.GetMethodDefinition(method).Name) == "_")
            .Select(method => MetadataTokens.GetToken(method))
            .ToHashSet();

        List<string> keys = [];
        foreach (var method in metadata.MethodDefinitions.Select(metadata.GetMethodDefinition).Where(method => method.RelativeVirtualAddress != 0))
        {
            var code = image.GetMethodBody(method.RelativeVirtualAddress).GetILBytes()!;
            for (var at = 0; at + 10 <= code.Length; at++)
            {
                var text = BitConverter.ToInt32(code, at + 1);
                if (code[at] == LoadString && text >> 24 == UserStringTable && code[at + 5] is Call or CallVirtual
                    && lookups.Contains(BitConverter.ToInt32(code, at + 6)))
                    keys.Add(metadata.GetUserString(MetadataTokens.UserStringHandle(text & 0xFFFFFF)));
            }
        }

        return keys;
    }
}

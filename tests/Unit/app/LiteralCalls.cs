using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Tarvo.Tests;

/// <summary>
/// The texts that the application's compiled code hands straight to a method of a given name, such as <c>_("KEY")</c>: a constant
/// compiles to the same text, so a name that code spells wrongly can be found without running the code that uses it.
/// </summary>
internal static class LiteralCalls
{
    private const byte LoadString = 0x72, Call = 0x28, CallVirtual = 0x6F;
    private const int UserStringTable = 0x70, InstructionLength = 5;

    /// <summary>For each call of a method so named whose last <paramref name="texts"/> arguments are written out, those texts in order.</summary>
    public static List<string[]> Of(string method, int texts)
    {
        using var image = new PEReader(File.OpenRead(typeof(I18nMgr).Assembly.Location));
        var metadata = image.GetMetadataReader();
        var targets = metadata.MethodDefinitions
            .Where(handle => metadata.GetString(metadata.GetMethodDefinition(handle).Name) == method)
            .Select(handle => MetadataTokens.GetToken(handle))
            .ToHashSet();

        List<string[]> calls = [];
        foreach (var body in metadata.MethodDefinitions.Select(metadata.GetMethodDefinition).Where(body => body.RelativeVirtualAddress != 0))
        {
            var code = image.GetMethodBody(body.RelativeVirtualAddress).GetILBytes()!;
            var callAt = texts * InstructionLength;
            for (var at = 0; at + callAt + InstructionLength <= code.Length; at++)
            {
                if (code[at + callAt] is not (Call or CallVirtual) || !targets.Contains(BitConverter.ToInt32(code, at + callAt + 1)))
                    continue;
                var read = Enumerable.Range(0, texts).Select(index => Text(metadata, code, at + index * InstructionLength)).ToArray();
                if (read.All(text => text is not null))
                    calls.Add(read!);
            }
        }

        return calls;
    }

    private static string? Text(MetadataReader metadata, byte[] code, int at)
    {
        var token = BitConverter.ToInt32(code, at + 1);
        return code[at] == LoadString && token >> 24 == UserStringTable
            ? metadata.GetUserString(MetadataTokens.UserStringHandle(token & 0xFFFFFF))
            : null;
    }
}

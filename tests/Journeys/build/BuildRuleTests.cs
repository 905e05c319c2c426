using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Tarvo.Journeys;

public sealed class BuildRuleTests : Journey
{
    [Theory]
    [InlineData("Engine", "")]
    [InlineData("App", "Tarvo.Engine")]
    [InlineData("DemoClinic", "Tarvo.Engine")]
    public void References_run_one_way(string project, string allowed)
    {
        using var file = new PEReader(File.OpenRead(Repository.Program(project, $"Tarvo.{project}")));
        var metadata = file.GetMetadataReader();
        var references = metadata.AssemblyReferences.Select(handle => metadata.GetString(metadata.GetAssemblyReference(handle).Name));

        Assert.Equal(allowed, string.Join(' ', references.Where(name => name.StartsWith("Tarvo") || name.StartsWith("SDL"))));
    }

    [Fact]
    public void The_application_does_not_compile_with_a_clock_a_sleep_or_a_generator_of_its_own()
    {
        File.WriteAllText(Path.Combine(Scratch, "Offender.cs"), """
            public static class Offender
            {
                public static void Nap() => System.Threading.Thread.Sleep(new System.Random().Next(System.DateTime.Now.Second));
            }
            """);

        // Compiles the application's project with this one file in place of its sources, and outside the working copy.
        var swap = Path.Combine(Scratch, "Swap.targets");
        File.WriteAllText(swap, """
            <Project>
              <PropertyGroup><IntermediateOutputPath>$(MSBuildThisFileDirectory)obj/</IntermediateOutputPath></PropertyGroup>
              <ItemGroup>
                <ProjectReference Remove="@(ProjectReference)" />
                <Compile Remove="@(Compile)" />
                <Compile Include="$(MSBuildThisFileDirectory)Offender.cs" />
              </ItemGroup>
            </Project>
            """);
        using var build = new ChildProcess("dotnet",
        [
            "msbuild", Path.Combine(Repository.Root, "src/App/App.csproj"), "-t:Compile", "-v:q", "-nodeReuse:false",
            "-p:BuildProjectReferences=false", "-p:UseSharedCompilation=false", $"-p:CustomBeforeMicrosoftCommonTargets={swap}",
        ]);

        var output = string.Join('\n', build.ReadToEnd());
        Assert.NotEqual(0, build.WaitForExit());
        Assert.All(["Clock.Now", "Clock.Sleep", "Rng.Shared"], (string advice) => Assert.Matches($"error RS0030.*{advice}", output));
    }
}

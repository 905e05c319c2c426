using Tarvo.DemoClinic;

namespace Tarvo.Tests;

public sealed class LoopbackServerTests : StageTest
{
    private static readonly Func<Microsoft.AspNetCore.Http.HttpContext, Task> Serve = _ => Task.CompletedTask;

    private string Claims => Path.Combine(Runtime.DataPath, "claims");

    /// <summary>
    /// A clinic that restarts lets its port go for a while. A new folder whose search begins at that very port passes over it, and takes
    /// it only once the folder that kept it is gone.
    /// </summary>
    [Fact]
    public void A_new_folder_leaves_the_port_of_a_restarting_clinic_alone_until_that_folder_is_gone()
    {
        var first = Directory.CreateDirectory(Path.Combine(Runtime.DataPath, "first")).FullName;
        int port;
        using (var server = LoopbackServer.Start(first, Serve, Claims))
            port = server.Port;
        var (second, third) = (Beginning(port, "second"), Beginning(port, "third"));

        using (var neighbour = LoopbackServer.Start(second, Serve, Claims))
        {
            Assert.NotEqual(port, neighbour.Port);
            using var again = LoopbackServer.Start(first, Serve, Claims);
            Assert.Equal(port, again.Port);
        }

        Directory.Delete(first, recursive: true);
        using var newcomer = LoopbackServer.Start(third, Serve, Claims);
        Assert.Equal(port, newcomer.Port);
    }

    /// <summary>A new folder, beside the others, whose search for a port begins at this one.</summary>
    private static string Beginning(int port, string name)
    {
        var folder = Enumerable.Range(0, 100 * LoopbackServer.PortCount).Select(i => Path.Combine(Runtime.DataPath, $"{name}{i}"))
            .First(folder => LoopbackServer.FirstTry(folder) == port);
        return Directory.CreateDirectory(folder).FullName;
    }
}

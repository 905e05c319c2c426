namespace Tarvo.Driver;

/// <summary>A family of commands. The driver finds each by itself; its constructor may take the <see cref="HeadlessApp"/>.</summary>
internal interface ICommands
{
    IEnumerable<Command> All { get; }
}

/// <param name="Usage">The command's name, then its arguments: "drag TARGET DX DY".</param>
/// <param name="Help">What it does. Further lines are listed beneath it.</param>
/// <param name="Run">Returns the lines of the answer, or throws a <see cref="CommandException"/>.</param>
internal sealed record Command(string Usage, string Help, Func<Arguments, IEnumerable<string>> Run)
{
    /// <summary>A command that prints nothing.</summary>
    public Command(string usage, string help, Action<Arguments> run) : this(usage, help, arguments =>
    {
        run(arguments);
        return [];
    })
    {
    }

    public string Name => Usage.Split(' ')[0];
}

/// <summary>Why a command failed. Lines after the first are printed as details.</summary>
internal sealed class CommandException(string message) : Exception(message);

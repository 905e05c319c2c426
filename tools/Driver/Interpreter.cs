/*
 * Turns lines of text into calls of commands and writes their answers. The constructor gathers the
 * commands of each ICommands class in this assembly by reflection, adds its own, and keys them by
 * name. Run reads lines until the input ends or "quit" sets hasEnded, and hands each to Answer,
 * which looks the name up, runs the command with the rest of the line and reports how it went.
 */
namespace Tarvo.Driver;

/// <summary>Reads one command a line, and ends each answer with "ok" or "error: why". A "#" starts a comment line.</summary>
internal sealed class Interpreter
{
    private const int UsageWidth = 28;

    private readonly Dictionary<string, Command> commands;
    private readonly WindowCheck? check;
    private bool hasEnded;

    /// <param name="check">Fails a command during which the window's picture and a whole drawing came apart.</param>
    public Interpreter(HeadlessApp app, WindowCheck? check = null)
    {
        this.check = check;
        Command[] own = [new("help", "this list", _ => Help()), new("quit", "run the quit hooks and end", _ => hasEnded = true)];
        // Sorting by type name keeps the order of the help list stable. Two commands of one name
        // make ToDictionary throw, so a clash shows at the start.
        commands = typeof(Interpreter).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ICommands)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .SelectMany(type => Create(type, app).All)
            .Concat(own)
            .ToDictionary(command => command.Name);
    }

    /// <summary>Returns whether every command succeeded.</summary>
    public bool Run(TextReader input, TextWriter output)
    {
        var allSucceeded = true;
        while (!hasEnded && input.ReadLine()?.Trim() is { } line)
        {
            if (line == "" || line.StartsWith('#'))
                continue;
            // The &= does not short-circuit: later commands still run after a failure, and one
            // failure keeps the result false.
            allSucceeded &= Answer(line, output);
            output.Flush();
        }

        return allSucceeded;
    }

    /// <summary>
    /// A family with a public parameterless constructor gets no argument; any other must accept the
    /// app alone.
    /// </summary>
    private static ICommands Create(Type family, HeadlessApp app) =>
        (ICommands)Activator.CreateInstance(family, family.GetConstructor([]) is null ? [app] : [])!;

    private bool Answer(string line, TextWriter output)
    {
        var name = line.Split(' ')[0];
        try
        {
            var command = commands.GetValueOrDefault(name) ?? throw new CommandException($"no command {name}; see help");
            check?.Command = line;
            // A command may compute its lines while they are enumerated, so an error can follow
            // lines already written. The window's findings are therefore taken only after this
            // loop.
            foreach (var answer in command.Run(new Arguments(line[name.Length..])))
                output.WriteLine(answer);
            if (check?.TakeFindings() is [_, ..] found)
                throw new CommandException(string.Join('\n', ["the window's picture differs from a whole drawing", .. found]));
            output.WriteLine("ok");
            return true;
        }
        catch (Exception failure)
        {
            // These kinds are answered with their message alone; any other exception is printed
            // with its stack.
            var isExpected = failure is CommandException or ArgumentException or TimeoutException or IOException;
            var why = (isExpected ? failure.Message : failure.ToString()).ReplaceLineEndings("\n").Split('\n');
            // Details come first, indented, so that the closing line of an answer is always its
            // "ok" or "error:".
            foreach (var detail in why.Skip(1))
                output.WriteLine($"  {detail}");
            output.WriteLine($"error: {why[0]}");
            return false;
        }
    }

    private IEnumerable<string> Help() => commands.Values
        .SelectMany(command => $"{command.Usage,-UsageWidth} {command.Help}".Replace("\n", "\n    ").Split('\n'))
        .Concat(["", .. Target.Help.Split('\n')]);
}

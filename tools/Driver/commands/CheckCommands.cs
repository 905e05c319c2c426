/*
 * Reports faults by failing the command, which also makes the whole run fail. Findings are
 * gathered anew at each call, so a fault keeps failing later checks until "forgive" clears it.
 */
using System.Text.RegularExpressions;

namespace Tarvo.Driver;

/// <summary>Finding out whether anything has gone wrong.</summary>
internal sealed class CheckCommands(HeadlessApp app) : ICommands
{
    /// <summary>
    /// A "log" without a pattern passes an empty expression, which matches every line.
    /// </summary>
    public IEnumerable<Command> All =>
    [
        new("lint", "fail on a missing translation, cut or overlapping text, a misplaced or small control, or as errors does",
            _ => FailOn([.. Lint.Findings(), .. app.Journal.Uncaught])),
        new("errors", "fail on any exception so far that the application did not catch", _ => FailOn([.. app.Journal.Uncaught])),
        new("forgive", "forget the exceptions and missing translations so far", _ => Forgive()),
        new("log [PATTERN]", "the lines logged since this start that match the regular expression",
            arguments => app.Journal.Lines.Where(line => Regex.IsMatch(line, arguments.Rest))),
    ];

    private static void FailOn(List<string> findings)
    {
        // The count becomes the "error:" line, such as "error: 2 faults", and the findings become
        // its details.
        if (findings.Count > 0)
            throw new CommandException(string.Join('\n', [findings.Count == 1 ? "1 fault" : $"{findings.Count} faults", .. findings]));
    }

    private void Forgive()
    {
        // The log lines of these exceptions stay, so "log" still shows them.
        app.Journal.ForgetUncaught();
        I18nMgr.ForgetMissingKeys();
    }
}

/*
 * Defines the command-line options and turns their parsed values into a HostOptions. Run ties the
 * parts together: it sets the action, parses, reports the first usage error, and otherwise invokes
 * the action, which hands the options to the caller's program. ParseAddress checks the server
 * address while parsing, so a bad one counts as a usage error. Usage errors and a StartupException
 * both end in Fail, with different exit codes.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tarvo.Desktop;

/// <summary>The options that the window and the driver share, and their way to fail: one line, and an exit code that is not 0.</summary>
public sealed class HostCommand : Command
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    private readonly Option<string> edition = new("--edition") { Description = "The edition to run [default: standard]" };
    private readonly Option<string> language = new("--language")
    {
        Description = "The language [default: the last one chosen, else en, or it in the partner edition]",
    };
    private readonly Option<string> data = new("--data") { HelpName = "DIR" };

    private readonly Option<Uri> server = new("--server")
    {
        HelpName = "URL",
        Description = "A real server's REST address, in place of the demo clinic",
        CustomParser = ParseAddress,
    };

    private readonly Option<string> settings = new("--settings")
    {
        HelpName = "FILE",
        Description = "A JSON file of build settings that names real servers, in place of the demo clinic",
    };

    /// <param name="defaultFolder">Tells where the data goes without --data.</param>
    public HostCommand(string name, string description, string defaultFolder) : base(name, description)
    {
        edition.AcceptOnlyFromAmong("standard", "partner");
        // Offers the first two letters of each supported locale, so that a locale en-GB would be
        // chosen as en.
        language.AcceptOnlyFromAmong([.. Locales.Supported.Select(locale => locale[..2])]);
        data.Description = $"Where everything is stored [default: {defaultFolder}]";
        // A plain Command brings no help option, unlike RootCommand, so one is added with the
        // rest.
        foreach (var option in new Option[] { edition, language, data, server, settings, new System.CommandLine.Help.HelpOption() })
            Options.Add(option);
    }

    /// <summary>Parses the arguments, runs the program unless they ask for help or are wrong, and returns the exit code.</summary>
    public int Run(string[] arguments, Func<HostOptions, ParseResult, int> program)
    {
        SetAction(parsed => program(OptionsOf(parsed), parsed));
        var result = Parse(arguments);
        if (result.Errors is [var error, ..])
            return Fail($"{error.Message.TrimEnd('.')}. See --help.", BadUsage);

        try
        {
            // With the library's own handler on, a StartupException would be caught and printed
            // there, and never reach the catch below.
            return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException failure)
        {
            return Fail(failure.Message, CannotStart);
        }
    }

    private static Uri? ParseAddress(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // The closing slash makes a relative address extend the path instead of replacing its last
        // part. Existing slashes are trimmed first, so /api and /api/ both become /api/.
        if (Uri.TryCreate(text.TrimEnd('/') + "/", UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return address;

        argument.AddError($"'{text}' is not an http or https address.");
        return null;
    }

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"tarvo: {message.ReplaceLineEndings(" ").Replace("\t", "")}");
        return exitCode;
    }

    /// <summary>
    /// An option that was not given yields null, so leaving out --edition means the standard one.
    /// </summary>
    private HostOptions OptionsOf(ParseResult parsed) => new()
    {
        DataFolder = parsed.GetValue(data),
        IsPartner = parsed.GetValue(edition) == "partner",
        Language = parsed.GetValue(language),
        Server = parsed.GetValue(server),
        SettingsFile = parsed.GetValue(settings),
    };
}

/*
 * Declares the command line of the driver and runs it from standard input to standard output. For
 * each run it opens a data folder, starts the headless application in it, attaches a window check
 * if asked, and lets an Interpreter work through the input. The exit code is 0 if every command
 * succeeded and 1 otherwise.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text;
using Tarvo.Driver;

var today = new Option<DateOnly?>("--today")
{
    HelpName = "YYYY-MM-DD",
    Description = "The day to start on, at nine, unless the data folder has got further [default: 2026-03-02]",
    CustomParser = ParseDay,
};
// The application adds a step for each earlier start in the same folder: seed 1 stays 1 at the
// first start and becomes 1,000,004 at the second.
var seed = new Option<int>("--seed") { HelpName = "N", Description = "The seed of all random numbers", DefaultValueFactory = _ => 1 };
var offline = new Option<bool>("--offline") { Description = "Start without a network" };
var everyFrame = new Option<bool>("--every-frame")
{
    Description = "Run every frame, also while nothing happens, rather than letting the clock pass over still frames",
};
var checkWindow = new Option<bool>("--check-window")
{
    Description = "After each frame, hold what the window's drawing of the changed rectangle leaves to a whole drawing, and fail the "
        + "command in which they differ",
};
var windowPictures = new Option<string?>("--window-pictures")
{
    HelpName = "DIR",
    Description = "With --check-window, save both pictures of each difference in this folder",
};
var command = new HostCommand(
    "drive",
    "Runs Tarvo without a window, on a simulated clock. Reads one command a line from standard input; \"help\" lists them.",
    "a temporary folder");
command.Options.Add(today);
command.Options.Add(seed);
command.Options.Add(offline);
command.Options.Add(everyFrame);
command.Options.Add(checkWindow);
command.Options.Add(windowPictures);

return command.Run(args, (options, parsed) =>
{
    // A run that tests the application checks, as the unit tests do, that what one thread owns is not touched on another.
    Scheduler.Checked = true;
    // Only a folder created here is deleted at the end; one that the caller names is kept for a
    // later start to go on from.
    var temporary = options.DataFolder is null ? Directory.CreateTempSubdirectory("tarvo-drive-") : null;
    try
    {
        // Disposal runs in reverse order, so the application closes before its folder does, and
        // both before the finally block deletes the directory.
        using var folder = new DataFolder(options.DataFolder ?? temporary!.FullName);
        using var app = new HeadlessApp(options, folder, parsed.GetValue(today), parsed.GetValue(seed), parsed.GetValue(offline))
        {
            PassesOverStillFrames = !parsed.GetValue(everyFrame),
        };
        using var check = parsed.GetValue(checkWindow) ? new WindowCheck(parsed.GetValue(windowPictures)) : null;
        // Attached once the application has started, so its settling frames go unchecked. A
        // listener to FrameEnded also stops the passing over of still frames, with or without
        // --every-frame.
        if (check is not null)
            app.FrameEnded += check.EndFrame;
        using var input = new StreamReader(Console.OpenStandardInput(), Encoding.UTF8);
        // Without a byte order mark, so that the first answer begins with its own text.
        using var output = new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false));
        return new Interpreter(app, check).Run(input, output) ? 0 : 1;
    }
    finally
    {
        temporary?.Delete(recursive: true);
    }
});

static DateOnly? ParseDay(ArgumentResult argument)
{
    var text = argument.Tokens[0].Value;
    // The form is exact: 2026-3-2 is refused. The error has to be added, since null alone would
    // read as no day given.
    if (DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
        return day;

    argument.AddError($"'{text}' is not a date like 2026-03-02.");
    return null;
}

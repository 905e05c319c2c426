/*
 * Lets a script play the clinician in a video call and read the call's state. Both commands work
 * on the simulator's calls, so they fail on a tablet without the simulator.
 */
namespace Tarvo.Driver;

/// <summary>The other end of a video call. The invitation itself is a push message.</summary>
internal sealed class CallCommands(HeadlessApp app) : ICommands
{
    public IEnumerable<Command> All =>
    [
        new("caller join|leave|absent|present", "the clinician joins or leaves the call now, or stays away from or comes to later ones",
            Act),
        new("call", "the call's channel, or none, and the state of the camera and the microphone", _ => Describe()),
    ];

    private static string Word(bool on) => on ? "on" : "off";

    private void Act(Arguments arguments)
    {
        var calls = app.Simulation.Calls;
        // Choosing the action changes nothing yet, so a missing or unknown word fails before any
        // call is touched or any frame runs.
        Action act = arguments.TakeLast() switch
        {
            "join" => calls.ClinicianJoins,
            "leave" => calls.ClinicianLeaves,
            "absent" => () => calls.ClinicianComes = false,
            "present" => () => calls.ClinicianComes = true,
            var word => throw new ArgumentException($"the caller cannot '{word}'"),
        };
        act();
        // Time stands still between commands, so these frames give the application a chance to
        // react before the next one looks.
        app.RunFrames(2);
    }

    private IEnumerable<string> Describe()
    {
        var calls = app.Simulation.Calls;
        return [calls.Channel is { } channel
            ? $"{channel} camera {Word(calls.IsCameraOn)} microphone {Word(calls.IsMicrophoneOn)}"
            : "none"];
    }
}

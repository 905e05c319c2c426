/*
 * Speaks a phrase to the simulated recogniser, but first runs frames until it is listening and
 * fails if it does not begin to; two more frames follow the phrase.
 */
namespace Tarvo.Driver;

/// <summary>The speech recogniser.</summary>
internal sealed class VoiceCommands(HeadlessApp app) : ICommands
{
    public IEnumerable<Command> All => [new("say PHRASE", "speak a phrase, once the application is listening", Say)];

    private void Say(Arguments arguments)
    {
        var phrase = arguments.TakeLast();
        if (!app.RunUntil(() => app.Simulation.Voice.IsListening))
            throw new CommandException("the application is not listening");

        app.Simulation.Voice.Say(phrase);
        app.RunFrames(2);
    }
}

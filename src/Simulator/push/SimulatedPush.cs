namespace Tarvo.Simulator;

/// <summary>A push client whose messages come from the simulator's panel or the driver.</summary>
public sealed class SimulatedPush : IPush
{
    public const string Token = "simulated-push-token";

    private const string Sender = "demo-clinic";

    public event Action<PushMessage?>? MessageReceived;

    /// <summary>The token never changes, so a listener hears of it once.</summary>
    public event Action<string> TokenReceived
    {
        add => value(Token);
        remove { }
    }

    public PanelSection Section => new("Push messages", () =>
    [
        PanelKit.Buttons(("pushCall", "Clinician calls", () => Send("call_live")), ("pushHangUp", "Hangs up", () => Send("call_closed"))),
        PanelKit.Buttons(
            ("pushRecord", "Starts recording", () => Send("call_registering_started")),
            ("pushStopRecording", "Stops recording", () => Send("call_registering_stopped"))),
    ]);

    public void CheckAndFixDependencies(Action<PushDependencies> done) => done(PushDependencies.Available);

    public void DeleteToken(Action<string?> done) => done(null);

    /// <summary>Delivers a message of that type. An invitation to a call comes with a token and a channel.</summary>
    public void Send(string type)
    {
        var data = new Dictionary<string, string> { ["type"] = type };
        if (type == "call_live")
        {
            data["token_agora"] = "simulated-call-token";
            data["channel_agora"] = "demo-channel";
        }

        Deliver(new PushMessage(Sender, data));
    }

    public void Deliver(PushMessage? message) => MessageReceived?.Invoke(message);
}

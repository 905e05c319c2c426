namespace Aldimor.MobileApplication.Logics;

/// <summary>
/// Speaks coaching messages from an activity's banks: the most urgent one that waits, once the previous has ended and a pause has passed.
/// Each intention has messages of rising gravity. No activity brings banks at present, so it stays silent.
/// </summary>
public sealed class AudioMessenger : Behaviour
{
    public enum Intention
    {
        RAFFORZATIVE, REPAIRING, CORRECTIVE, GOOD_DURING_WORK, GOOD_DURING_REST, BAD_DURING_WORK, BAD_DURING_REST,
        NONE
    }

    private const float BasePauseSeconds = 10;
    private const float SecondsPerEncouragement = 1.5f;

    private static readonly Intention[] ByUrgency =
    [
        Intention.CORRECTIVE, Intention.REPAIRING, Intention.RAFFORZATIVE,
        Intention.GOOD_DURING_REST, Intention.GOOD_DURING_WORK, Intention.BAD_DURING_REST, Intention.BAD_DURING_WORK,
    ];

    /// <summary>The one message that waits for each intention.</summary>
    private readonly Dictionary<Intention, AudioMessage> messages = [];
    private readonly Dictionary<Intention, int> gravities = [];
    private Dictionary<Intention, IntentionAudioBank> banks = [];
    private SoundSource source = null!;
    private string path = "";
    private float messageDelay = BasePauseSeconds;
    private double lastMessageTime;
    private bool needToTrackTime;
    private Intention lastOneShotIntention = Intention.NONE;

    public void init()
    {
        source = Object.Get<SoundSource>() ?? Object.Add<SoundSource>();
        path = Path.Combine(Runtime.DataPath, "LocalAssets", "ExercisesVoices", Helper.CurrentLocale());
        needToTrackTime = false;
        reset();
    }

    /// <summary>Falls silent and forgets everything, until the next <see cref="loadAudioBanks"/>.</summary>
    public void reset()
    {
        source.Stop();
        (lastOneShotIntention, messageDelay, lastMessageTime) = (Intention.NONE, BasePauseSeconds, 0);
        messages.Clear();
        gravities.Clear();
        Enabled = false;
    }

    public void loadAudioBanks(Dictionary<Intention, IntentionAudioBank> audioBanks)
    {
        banks = audioBanks;
        Enabled = true;
    }

    /// <summary>Asks for the intention's message of its present gravity. A logic's worker may call it.</summary>
    /// <param name="oneShot">Not twice in a row.</param>
    public void playIntention(Intention intent, bool ignoreDelay = false, bool oneShot = false)
    {
        if (Worker.Current != null)
        {
            MainLoop.Scheduler.Add(() => playIntention(intent, ignoreDelay, oneShot));
            return;
        }

        if (ignoreDelay)
            messageDelay = 0;
        var repeated = oneShot && intent == lastOneShotIntention;
        if (oneShot)
            lastOneShotIntention = intent;
        if (!repeated && banks.GetValueOrDefault(intent)?.messages.ElementAtOrDefault(gravities.GetValueOrDefault(intent)) is { } message)
            Queue(message);
    }

    public void emptyQueue(Intention intent) => messages.Remove(intent);

    protected override void OnUpdate()
    {
        if (canPlayNext())
            processAudioMessage();
    }

    /// <summary>
    /// A correction, a repair and an encouragement exclude each other. The latest stays, but a repair outranks encouragement.
    /// </summary>
    private void Queue(AudioMessage message)
    {
        if (message.intention is Intention.CORRECTIVE or Intention.REPAIRING or Intention.RAFFORZATIVE)
        {
            emptyQueue(Intention.CORRECTIVE);
            emptyQueue(Intention.RAFFORZATIVE);
            if (message.intention == Intention.RAFFORZATIVE && messages.ContainsKey(Intention.REPAIRING))
                return;
            emptyQueue(Intention.REPAIRING);
        }

        messages[message.intention] = message;
    }

    private bool canPlayNext()
    {
        var playing = source.IsPlaying;
        if (playing != needToTrackTime)
            (needToTrackTime, lastMessageTime) = (playing, playing ? 0 : Time.Now);
        return !playing && Time.Now > lastMessageTime + messageDelay;
    }

    private void processAudioMessage()
    {
        if (ByUrgency.FirstOrDefault(messages.ContainsKey, Intention.NONE) is not Intention.NONE and var intent)
            playMessage(intent);
    }

    private void playMessage(Intention intent)
    {
        source.Play(SoundClip.FromFile(Path.Combine(path, messages[intent].fileName)));
        emptyQueue(intent);

        var moved = intent switch
        {
            Intention.CORRECTIVE => Move(Intention.CORRECTIVE, 1) && Move(Intention.REPAIRING, 1) && Move(Intention.RAFFORZATIVE, -1),
            Intention.RAFFORZATIVE => Move(Intention.CORRECTIVE, -1) && Move(Intention.REPAIRING, -1) && Move(Intention.RAFFORZATIVE, 1),
            Intention.REPAIRING => Move(Intention.CORRECTIVE, -1) && Move(Intention.REPAIRING, -1) && Move(Intention.RAFFORZATIVE, -1),
            _ => true,
        };
        if (moved)
            messageDelay = BasePauseSeconds + SecondsPerEncouragement * gravities.GetValueOrDefault(Intention.RAFFORZATIVE);
    }

    /// <summary>Moves an intention's gravity within its bank. False when it has none.</summary>
    private bool Move(Intention intent, int step)
    {
        if (!banks.TryGetValue(intent, out var bank))
            return false;
        gravities[intent] = Math.Max(0, Math.Min(gravities.GetValueOrDefault(intent) + step, bank.messages.Count - 1));
        return true;
    }

    public sealed record AudioMessage(string fileName, Intention intention = Intention.NONE)
    {
        public override string ToString() => $"[AudioMessage: fileName={fileName}, intention={intention}]";
    }

    /// <summary>The messages of one intention, by gravity.</summary>
    public sealed class IntentionAudioBank(Intention intent, params AudioMessage[] messages)
    {
        public Intention intent { get; } = intent;

        public List<AudioMessage> messages { get; } = [.. messages.Select(message => message with { intention = intent })];
    }
}

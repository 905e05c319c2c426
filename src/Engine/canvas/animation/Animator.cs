namespace Tarvo.Engine.UI;

/// <summary>
/// Named states that pose an object over time, and named parameters that lead from one to another. It starts in its first state,
/// with no parameter set, each time its object is activated.
/// </summary>
/// <example>
/// <c>new Animator().State("Hidden", _ => group.Alpha = 0).State("Enter", t => group.Alpha = t, 0.3f).OnTrigger("Show", to: "Enter")</c>
/// </example>
public sealed class Animator : Behaviour
{
    private readonly List<AnimatorState> states = [];
    private readonly List<Transition> transitions = [];
    private readonly Dictionary<string, float> parameters = [];
    private readonly HashSet<string> triggers = [];
    private AnimatorState? current;
    private float seconds;

    public string CurrentState => (current ?? states.FirstOrDefault())?.Name ?? "";

    /// <summary>How far the current state has run, from 0 to 1.</summary>
    public float Progress =>
        current is not { Seconds: > 0 } ? 1 : current.Loops ? seconds / current.Seconds % 1 : MathF.Min(seconds / current.Seconds, 1);

    public float Speed { get; set; } = 1;

    /// <summary>Whether it runs on while game time stands still.</summary>
    public bool Unscaled { get; init; }

    /// <param name="pose">Called in every frame of the state with its <see cref="Progress"/>.</param>
    /// <param name="next">The state that follows when this one has run; without one it rests at its end.</param>
    public Animator State(string name, Action<float>? pose = null, float seconds = 0, bool loop = false, string? next = null)
    {
        states.Add(new AnimatorState(name, pose, seconds, loop, next));
        return this;
    }

    /// <param name="from">Null for any state.</param>
    public Animator OnTrigger(string trigger, string to, string? from = null)
    {
        transitions.Add(new Transition(from, to, () => triggers.Remove(trigger)));
        return this;
    }

    /// <param name="from">Null for any other state.</param>
    public Animator OnBool(string parameter, bool value, string to, string? from = null)
    {
        transitions.Add(new Transition(from, to, () => GetBool(parameter) == value && CurrentState != to));
        return this;
    }

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    /// <summary>Starts a state from its beginning.</summary>
    public void Play(string state) =>
        (current, seconds) = (states.Find(known => known.Name == state)
            ?? throw new ArgumentException($"{this} has no state {state}.", nameof(state)), 0);

    internal override void Halt()
    {
        base.Halt();
        (current, seconds) = (null, 0);
        parameters.Clear();
        triggers.Clear();
    }

    protected override void OnLateUpdate()
    {
        if (states.Count == 0)
            return;
        current ??= states[0];
        if (current.Next is { } next && seconds >= current.Seconds)
            Play(next);
        foreach (var transition in transitions)
        {
            if ((transition.From ?? current.Name) != current.Name || !transition.Fires())
                continue;
            Play(transition.To);
            break;
        }

        seconds += Speed * (Unscaled ? Time.UnscaledDelta : Time.Delta);
        current.Pose?.Invoke(Progress);
    }

    private sealed record AnimatorState(string Name, Action<float>? Pose, float Seconds, bool Loops, string? Next);

    private sealed record Transition(string? From, string To, Func<bool> Fires);
}

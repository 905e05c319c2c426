namespace Tarvo.Engine.World;

/// <summary>Which colliders touch in this step and which did in the last; from the two come enter, stay and exit.</summary>
internal sealed class Touches
{
    private List<Pair> current = [];
    private List<Pair> previous = [];

    public void Note(Collider a, Collider b)
    {
        if (!Holds(current, new Pair(a, b)))
            current.Add(new Pair(a, b));
    }

    /// <summary>Makes a collider that is switched off and on again enter anew.</summary>
    public void Forget(Collider collider) => previous.RemoveAll(pair => pair.A == collider || pair.B == collider);

    /// <summary>Tells the behaviours, exits first, and starts the next step's list.</summary>
    public void Deliver()
    {
        var news = previous.Where(pair => !Holds(current, pair)).Select(pair => (pair, TouchPhase.Exit))
            .Concat(current.Select(pair => (pair, Holds(previous, pair) ? TouchPhase.Stay : TouchPhase.Enter)))
            .ToList();
        (previous, current) = (current, []);

        foreach (var ((a, b), phase) in news)
        {
            // An earlier hook may have switched one off. Within a pair both are told, even if the first hides the second.
            if (!a.IsRunning || !b.IsRunning)
                continue;

            var speed = Vector2.Distance(a.Body?.Approach ?? default, b.Body?.Approach ?? default);
            var listeners = Listeners(a).Select(listener => (listener, b)).Concat(Listeners(b).Select(listener => (listener, a))).ToList();
            foreach (var (listener, other) in listeners)
                listener.Receive(phase, a.IsTrigger || b.IsTrigger, new Contact(other, speed));
        }
    }

    private static bool Holds(List<Pair> pairs, Pair pair) => pairs.Contains(pair) || pairs.Contains(new Pair(pair.B, pair.A));

    private static IEnumerable<ContactBehaviour> Listeners(Collider collider) =>
        collider.Object.GetAll<ContactBehaviour>().Union(collider.Body?.Object.GetAll<ContactBehaviour>() ?? []);

    private readonly record struct Pair(Collider A, Collider B);
}

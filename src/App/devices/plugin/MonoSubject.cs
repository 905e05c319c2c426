namespace Aldimor.Vorn;

/// <summary>A behaviour that tells its observers, in the order they were attached, what the plugin reported.</summary>
public abstract class MonoSubject : Behaviour
{
    public const string ChangeState = "change_state";

    private readonly List<MonoObserver> _observers = [];

    public void attach(MonoObserver observer) => _observers.Add(observer);

    public void detach(MonoObserver observer) => _observers.Remove(observer);

    /// <summary>An observer's exception ends the notification and reaches the caller.</summary>
    public void notify(string message, NotifyArgs args)
    {
        foreach (var observer in _observers.ToArray())
            observer.update(message, args);
    }
}

public interface MonoObserver
{
    void update(string message, NotifyArgs args);
}

public record NotifyArgs(MonoSubject sender);

/// <summary>The device at the Bluetooth address <paramref name="identifier"/> has entered a new state.</summary>
public sealed record ChangeStateArgs(MonoSubject sender, string identifier, DevStatus stateType) : NotifyArgs(sender);

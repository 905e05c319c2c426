namespace Tarvo.Engine;

/// <summary>An object or a component: something that references can outlive.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class Destroyable
{
    /// <summary>The thing itself, or null when it is null or destroyed: <c>hub.Alive()?.Close()</c>.</summary>
    public static T? Alive<T>(this T? thing) where T : class, IDestroyable => thing is { IsDestroyed: false } ? thing : null;
}

using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarvo.Engine;

/// <summary>A component that acts over time: it is called every frame and runs routines.</summary>
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, Hook> HooksByType = new();
    private static readonly ProcessState Statics = new(HooksByType.Clear);

    private List<Routine>? routines;

    protected Behaviour() => FrameHooks = HooksByType.GetOrAdd(GetType(), FindFrameHooks);

    /// <summary>Behaviours update by rising order, and in hierarchy order among equals.</summary>
    public virtual int UpdateOrder => 0;

    /// <summary>The per-frame hooks that this behaviour overrides, and its start hook until that has run.</summary>
    internal Hook FrameHooks { get; set; }

    /// <summary>The frame in which one of its frame hooks last read the clock or the game time.</summary>
    internal long ReadTimeInFrame { get; set; } = -1;

    /// <summary>
    /// Until when its frame hooks change nothing while what they read stays as it is, in the clock's time (<see cref="Clock.Elapsed"/>):
    /// null, the default, when any frame may change something; <see cref="Stillness.Forever"/> when they only bring what they change
    /// into line with what other code changes, and the same things read give the same result; otherwise the time of a timer or a date
    /// that they watch. The simulated clock passes over frames in which everything on the stage is still.
    /// </summary>
    protected internal virtual TimeSpan? StillUntil => null;

    /// <summary>Told that the simulated clock passed over still frames, for a count of frames to go on as if they had run.</summary>
    protected internal virtual void PassedOver(long frames)
    {
    }

    /// <summary>
    /// Runs the steps up to their first wait now, and the rest over the next frames. They end silently when this behaviour's object is
    /// deactivated or destroyed, but go on when only the behaviour is disabled. See <see cref="Routine"/> for what they may yield.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Object.IsActive)
        {
            Log.Warning($"A routine was not started, because {this} is inactive.");
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        Roster.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>Runs the action after so many seconds of game time, as a routine of this behaviour.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Delayed());

        IEnumerator Delayed()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>
    /// Runs the action at the end of every frame, as a routine of this behaviour: after the frame's first layout and before its second,
    /// so that a size which it sets from what the layout gave is drawn in the same frame.
    /// </summary>
    public Routine AtEachFrameEnd(Action action)
    {
        return StartRoutine(Repeated());

        IEnumerator Repeated()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                action();
            }
        }
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs after every behaviour's update and after the routines.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>Runs before each physics step.</summary>
    protected virtual void OnFixedUpdate()
    {
    }

    /// <summary>Runs when the application quits, if the object is active then.</summary>
    protected virtual void OnQuit()
    {
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal override void Halt() => StopAllRoutines();

    private protected override void RunningChanged()
    {
        if (IsRunning && FrameHooks != Hook.None)
            Roster.Invalidate();
    }

    private protected override void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Update:
                OnUpdate();
                break;
            case Hook.LateUpdate:
                OnLateUpdate();
                break;
            case Hook.FixedUpdate:
                OnFixedUpdate();
                break;
            case Hook.Start:
                OnStart();
                break;
            case Hook.Quit:
                OnQuit();
                break;
            default:
                base.Dispatch(hook);
                break;
        }
    }

    private static Hook FindFrameHooks(Type type)
    {
        var found = Hook.None;
        foreach (var hook in (Hook[])[Hook.Start, Hook.Update, Hook.LateUpdate, Hook.FixedUpdate])
        {
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Behaviour))
                found |= hook;
        }

        return found;
    }
}

namespace Aldimor.Activities;

/// <summary>An activity whose logic measures joint angles against a work angle and a rest angle: an exercise or a game.</summary>
public abstract class AngleActivity(string code) : Activity(code, null)
{
    protected const float RestSeconds = 8;

    /// <summary>The lowest angle that counts as work, and the plan's work angle, both as the graph shows them.</summary>
    public float minWork, maxWork;

    /// <summary>The angles in force. The work angle follows the patient's maximal.</summary>
    public float workIdeal, restIdeal;

    /// <summary>The plan's angles, never negated.</summary>
    public float origWorkIdeal, origRestIdeal;
    public float maxAngRange, minAngRange;
    public float maxGraphRange, minGraphRange;

    /// <summary>The top and the bottom of the target curve.</summary>
    public float targetMeanMax = 1, targetRest;

    public float isoDuration = -1;
    public int order;
    public float angOffset;

    /// <summary>Two movements make one repetition.</summary>
    public bool doubleRepetition;

    /// <summary>Whether the activity ran to its end or was skipped. An interrupted one scores nothing.</summary>
    protected bool IsScored => skipped || rtLogic is { doneAcquiring: true };

    /// <summary>What the log calls it.</summary>
    protected virtual string Noun => "Exercise";

    public override void start(bool visual)
    {
        Log.Info(Noun + " started");
        rtLogic?.start(visual);
    }

    public override void stop(bool visual)
    {
        Log.Info(Noun + " stopped");
        rtLogic?.stop(visual);
    }

    public override void reset(int currSet)
    {
        Log.Info(Noun + " reset");
        rtLogic?.reset(currSet);
    }

    /// <summary>Lets a kind of activity replace the angle range that follows from its targets.</summary>
    protected virtual void SetAngRange()
    {
    }

    /// <summary>
    /// Turns the plan's angles, whatever their signs, into a curve that rises from rest to work, with room above and below.
    /// </summary>
    protected void SetTargets(float work, float rest, float limit)
    {
        (workIdeal, restIdeal, maxWork, origWorkIdeal, origRestIdeal) = (work, rest, limit, limit, rest);
        var above = Math.Max(10, Math.Abs(0.2f * limit));
        var below = Math.Max(5, Math.Abs(0.1f * rest));
        var bothPositive = work >= 0 && rest >= 0;
        var sameSign = bothPositive || (work <= 0 && rest <= 0);

        if (sameSign && Math.Abs(work) > Math.Abs(rest))
        {
            (targetMeanMax, targetRest, maxAngRange, minAngRange) =
                (Math.Abs(work), Math.Abs(rest), above + Math.Abs(limit), Math.Abs(rest) - below);
            (minWork, maxWork) = (Math.Abs(minWork), Math.Abs(maxWork));
        }
        else if (work > rest)
        {
            (targetMeanMax, targetRest, maxAngRange, minAngRange) = (work, rest, above + limit, rest - below);
        }
        else if (bothPositive || !sameSign)
        {
            (targetMeanMax, targetRest, maxAngRange, minAngRange) = (-work, -rest, above - limit, -rest - below);
            (workIdeal, restIdeal, minWork, maxWork) = (-workIdeal, -restIdeal, -minWork, -maxWork);
        }
        else
        {
            (targetMeanMax, targetRest, maxAngRange, minAngRange) = (-work, -rest, -rest - below, above - limit);
            (minWork, maxWork) = (-minWork, -maxWork);
        }

        SetAngRange();
        (minGraphRange, maxGraphRange) = (minAngRange, maxAngRange);
        Log.Info($"min graph range: {minGraphRange}, max graph range: {maxGraphRange}, work: {work}, rest: {rest}");
    }
}

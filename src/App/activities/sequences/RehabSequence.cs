namespace Aldimor.Activities.Sequences;

/// <summary>A sequence meant for certain weeks after one kind of surgery.</summary>
public class RehabSequence : Sequence
{
    public enum OperationType { HIP_REPLACEMENT, KNEE_REPLACEMENT, ACL }

    public RehabSequence(Indication indication, Activity.Placement placement)
        : base(indication.code, placement.Calibration)
    {
        (operationType, _, startWeek, endWeek, advices, warnings) = indication;
        (_, sensorLocation, strapState, positionState) = placement;
    }

    public OperationType operationType { get; }

    public int startWeek { get; }

    public int endWeek { get; }

    public string[] advices { get; }

    public string[] warnings { get; }

    /// <summary>Whom a sequence is for, and when.</summary>
    public sealed record Indication(OperationType operationType, string code, int startWeek, int endWeek, string[] advices,
        string[] warnings);
}

/// <summary>A sequence of one activity of any type, with no calibration.</summary>
public sealed class TestSequence : RehabSequence
{
    public TestSequence(OperationType operationType, Type activityType, params object?[] arguments)
        : base(new Indication(operationType, "TEST_SEQUENCE", 1, 2, [], []), Activity.Placement.None) =>
        activities.Add((Activity)Activator.CreateInstance(activityType, arguments)!);
}

namespace Aldimor.Activities.SmartObjects.Games;

/// <summary>Any of the games. Playing earns no experience, and nothing of it is stored or sent.</summary>
public sealed class GenericGame(GamePrescription plan, RealTimeLogic measuring) : Game(plan, measuring)
{
    private const float RangeDegrees = 45;

    private float XpPercent => 100 * (rtLogic?.Xp ?? 0);

    public override Experience GetExperience() => new(XpPercent, duration);

    public override float GetExperienceValue() => XpPercent * duration / time;

    public override float GetResultValue() => IsScored && float.IsFinite(XpPercent) ? XpPercent : 0;

    public override void SendResult(Activity act, string session_id)
    {
    }

    protected override void SetAngRange() => (minAngRange, maxAngRange) = (-RangeDegrees, RangeDegrees);
}

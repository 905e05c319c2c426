namespace Aldimor.Partner;

/// <summary>
/// Goes on the first panel of the speech flow, and sets <see cref="User.currPlan"/> when that is first shown. The panel must stay hidden
/// until the session has been built.
/// </summary>
public sealed class FirstRequestLogopedic : Behaviour
{
    protected override void OnCreate() => User.currPlan = PartnerPlan.LatestSessionKey() ?? User.currPlan;
}

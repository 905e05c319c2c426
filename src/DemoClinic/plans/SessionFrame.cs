namespace Tarvo.DemoClinic;

/// <summary>The warm-up or the cool-down of a session; the code is empty when there is none.</summary>
internal readonly record struct SessionFrame(string Code, int Seconds)
{
    // The demo's videos are shorter still, and a programme's card would call that "0 MIN".
    private const int LeastSeconds = 30;

    public static SessionFrame WarmUp(SessionPlan session) => Of(GeneralMedia.WarmUp, session.WarmUp);

    public static SessionFrame CoolDown(SessionPlan session) => Of(GeneralMedia.CoolDown, session.CoolDown);

    private static SessionFrame Of(GeneralVideo video, bool wanted) =>
        wanted ? new(video.Code, Math.Max(video.Seconds, LeastSeconds)) : new("", 0);
}

namespace Tarvo.DemoClinic;

/// <summary>The warm-up or the cool-down of a session; the code is empty when there is none.</summary>
/// <param name="Seconds">The length of its video, which is what the tablet's clock counts down.</param>
internal readonly record struct SessionFrame(string Code, int Seconds)
{
    public static SessionFrame WarmUp(SessionPlan session) => Of(GeneralMedia.WarmUp, session.WarmUp);

    public static SessionFrame CoolDown(SessionPlan session) => Of(GeneralMedia.CoolDown, session.CoolDown);

    private static SessionFrame Of(GeneralVideo video, bool wanted) => wanted ? new(video.Code, video.Seconds) : new("", 0);
}

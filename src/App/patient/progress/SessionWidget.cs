namespace Aldimor.Patient;

/// <summary>
/// Shows the first sessions of the programme as numbered dots: done, to be done, today's, or today's begun and broken off with exercises
/// to go, which is not drawn as done though the clinic counts it.
/// </summary>
public sealed class SessionWidget : Behaviour
{
    public const int Dots = 20;

    /// <summary>Tells this widget's dots from those of another in the same scene.</summary>
    public string suffix = "";

    /// <summary>
    /// Whether today's session, broken off with exercises to go, is drawn as begun rather than done. The partner edition's home counts
    /// the day done after any one exercise, and says so.
    /// </summary>
    public bool marksUnfinished;

    public string DotName(int number) => $"Session{number}{suffix}Text";

    protected override void OnEnable()
    {
        var done = SessionNumberText.LastSession();
        var today = SessionNumberText.ShownNumber();
        var started = marksUnfinished && Programme.TodaysSessionUnfinished() ? today : 0;
        for (var number = 1; number <= Dots; number++)
        {
            var dot = Object.Child(DotName(number));
            var isStarted = number == started;
            dot.Child("DoneImage").SetActive(number <= done && !isStarted);
            dot.Child("ToBeDoneImage").SetActive(number > done && !isStarted);
            dot.Child("TodayImage").SetActive(number == today && number > done && !isStarted);
            dot.Child("StartedImage").SetActive(isStarted);
        }
    }
}

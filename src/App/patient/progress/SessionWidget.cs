namespace Aldimor.Patient;

/// <summary>Shows the first sessions of the programme as numbered dots, done or to be done.</summary>
public sealed class SessionWidget : Behaviour
{
    public const int Dots = 20;

    /// <summary>Tells this widget's dots from those of another in the same scene.</summary>
    public string suffix = "";

    public string DotName(int number) => $"Session{number}{suffix}Text";

    protected override void OnEnable()
    {
        var done = SessionNumberText.LastSession();
        var today = SessionNumberText.ShownNumber();
        for (var number = 1; number <= Dots; number++)
        {
            var dot = Object.Child(DotName(number));
            dot.Child("DoneImage").SetActive(number <= done);
            dot.Child("ToBeDoneImage").SetActive(number > done);
            dot.Child("TodayImage").SetActive(number == today && number > done);
        }
    }
}

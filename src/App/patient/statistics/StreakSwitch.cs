namespace Aldimor.Patient;

/// <summary>
/// Shows the days in a row of the sessions that this tablet keeps; while it keeps none of those that the clinic counts, words that say
/// that the clinic keeps them, rather than seven empty days beside the words that give the day of the last session.
/// </summary>
public sealed class StreakSwitch : Behaviour
{
    public SceneObject days = null!;
    public SceneObject atClinic = null!;

    protected override void OnEnable()
    {
        var elsewhere = History.OnlyAtClinic() != null;
        days.SetActive(!elsewhere);
        atClinic.SetActive(elsewhere);
    }
}

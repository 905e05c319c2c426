namespace Aldimor.Games;

/// <summary>Leaves the games: for the console when a clinician is signed in, else for the patient's home.</summary>
public sealed class ChoiceGameExitButton : Behaviour
{
    public void onClick() => Stage.Load(SignedIn.Home);
}

// These names are everyday words, so they keep to a namespace that is not imported everywhere.
namespace Aldimor.Accounts.Navigation;

/// <summary>A button that loads a scene and does nothing else.</summary>
public abstract class SceneButton(string scene) : Behaviour
{
    public void OnClick() => Stage.Load(scene);
}

public sealed class Stats() : SceneButton("PatientStats");

public sealed class Results() : SceneButton("PatientResults");

public sealed class Messages() : SceneButton("PatientMessages");

public sealed class Back() : SceneButton("Dashboard");

public sealed class BackToMain() : SceneButton("Patient");

public sealed class BackToPatient() : SceneButton("Patient");

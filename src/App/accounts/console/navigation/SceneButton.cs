// These names are everyday words, so they keep to a namespace that is not imported everywhere.
namespace Aldimor.Accounts.Navigation;

/// <summary>A button that loads a scene and does nothing else.</summary>
public abstract class SceneButton(string scene) : Behaviour
{
    public void OnClick() => Stage.Load(scene);
}

public sealed class Stats() : SceneButton(SceneCatalog.PatientStats);

public sealed class Results() : SceneButton(SceneCatalog.PatientResults);

public sealed class Messages() : SceneButton(SceneCatalog.PatientMessages);

public sealed class Back() : SceneButton(SceneCatalog.Dashboard);

public sealed class BackToMain() : SceneButton(SceneCatalog.Patient);

public sealed class BackToPatient() : SceneButton(SceneCatalog.Patient);

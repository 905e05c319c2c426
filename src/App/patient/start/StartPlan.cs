namespace Aldimor.Patient;

/// <summary>A button that opens the session scene for whatever <see cref="User"/> says is to be run.</summary>
public sealed class StartPlan : Behaviour
{
    public void OnClick() => Stage.Load(SceneCatalog.Session);
}

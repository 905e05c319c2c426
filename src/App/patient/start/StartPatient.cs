namespace Aldimor.Patient;

/// <summary>A button that shows today's programme without connecting the sensor.</summary>
public sealed class StartPatient : Behaviour
{
    public void OnClick() => Stage.Load(SceneCatalog.PatientProgram);
}

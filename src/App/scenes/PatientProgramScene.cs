namespace Aldimor.Scenes;

/// <summary>Today's programme, to look at before the sensor is connected.</summary>
internal static class PatientProgramScene
{
    public static IEnumerable<SceneObject?> Build() =>
    [
        .. SceneBasics.Build(),
        Kit.Root("Canvas",
            ProgramScreen.Page("PatientProgram", new FillPatientProgram(), PulmoraTranslation.KeyOf("PROGRAM_TITLE"), () => Stage.Load(SceneCatalog.Patient))),
    ];
}

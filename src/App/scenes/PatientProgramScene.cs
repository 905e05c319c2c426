namespace Aldimor.Scenes;

/// <summary>Today's programme, to look at before the sensor is connected.</summary>
internal static class PatientProgramScene
{
    public static IEnumerable<SceneObject?> Build()
    {
        var list = new FillPatientProgram();
        return
        [
        .. SceneBasics.Build(),
        Kit.Root("Canvas",
            ProgramScreen.Page("PatientProgram", list, PulmoraTranslation.KeyOf("PROGRAM_TITLE"), () => Stage.Load(SceneCatalog.Patient),
                ProgramScreen.StartHint(list))),
        ];
    }
}

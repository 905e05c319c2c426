namespace Aldimor.Patient;

/// <summary>Lists what is still to do in today's motion-sensor session.</summary>
public sealed class FillPatientProgram : ProgramList
{
    // The partner edition's day may hold other kinds of exercise, which its home offers beside this list.
    protected override string EmptyKey => Programme.WhyNoSession() is var why && why == "HOME_NO_SESSION" && Edition.IsPartner
        ? "PARTNER_NO_MOVEMENT_SESSION"
        : why;

    protected override Icons EmptyIcon =>
        SpaceWait.Any ? Icons.ContentSaveAlertOutline : Programme.IsMissing() ? Icons.CloudAlert : base.EmptyIcon;

    protected override bool IsMissing => Programme.IsMissing();

    protected override SessionPreview? Read()
    {
        Config.Current.bonusExercise = false;
        PatientSession.Restore(Programme.TodaysPeriod()?["sequence_id"] ?? "", User.NumericId ?? 0);
        return Programme.TodaysPreview();
    }
}

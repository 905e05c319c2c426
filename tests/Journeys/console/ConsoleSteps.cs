namespace Tarvo.Journeys;

/// <summary>Everyday steps in the clinician's console.</summary>
public static class ConsoleSteps
{
    extension(DrivenApp app)
    {
        /// <summary>Signs the clinician in, and waits for the patient list.</summary>
        public DrivenApp ArriveAtConsole() => app.SignIn("clinician").UntilScene("Dashboard").UntilListed();

        public DrivenApp UntilListed() => app.Until("PatientList").Wait(1).UntilGone("PatientsLoading");

        public DrivenApp PickPatient(string name) => app.Fill("Search", name).Tap("UserBtn/Name").Until("PatientName");

        /// <summary>From the picked patient's profile, opens a saved plan's exercises.</summary>
        public DrivenApp OpenPlan(string name) =>
            app.ScrollTo(DrivenApp.Quote(name)).Tap(DrivenApp.Quote(name)).Until("StartProgram").Wait(1);

        /// <summary>Picks the 15th of June of a year in a date field's calendar.</summary>
        public DrivenApp PickDate(string field, int year) =>
            app.Tap(field).Tap("years").ScrollTo($"year{year}").Tap($"year{year}").Tap("month6").Tap("day15");

        /// <summary>Runs a session of one set from its first page to the given one.</summary>
        public DrivenApp RunQuickSession(string lastPage) =>
            app.UntilScene("main").PassOpening().PassGuide().TapWhenReady("StartButton").Until(lastPage, seconds: 150);
    }
}

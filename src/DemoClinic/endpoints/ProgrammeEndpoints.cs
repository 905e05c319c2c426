/*
 * Lays out a patient's programme as one dated period with its numbered sessions. The three routes
 * differ in who may call them and in whether the patient is named in the query or the body;
 * Periods does the rest. It repeats the programme's cycle over the sessions and passes each day to
 * Session once per list, with a filter for the exercises that belong there. The lists share the
 * same days, so a session number means the same day in each.
 */
using Tarvo.Engine;

namespace Tarvo.DemoClinic;

/// <summary>A patient's programme.</summary>
internal static class ProgrammeEndpoints
{
    /// <summary>As many as the home page has dots for.</summary>
    private const int UsualSessions = 20;

    /// <summary>
    /// Keeps the programme from running out: after 10 sessions done the usual 20 are sent, after 17
    /// it is 22.
    /// </summary>
    private const int SessionsAhead = 5;
    private const int PeriodDays = 84;
    private const int DaysAhead = 14;

    public static void Map(Routes routes)
    {
        // The shape is empty because the patient is named in the query, which ByQuery reads.
        routes.Post("home_users/home_personal_sequences", Access.SignedIn, new(), ByQuery);
        routes.Post("link_users/home_personal_sequences", Access.LinkUser, new(), ByQuery);
        routes.Post("home_users/personal_sequences", Access.SignedIn, new("patient_id"), call => Periods(call, call.Text("patient_id")));
    }

    private static Reply ByQuery(Call call) => Periods(call, call.Query("patient_id"));

    /// <param name="named">The patient that a clinician asks about. A patient is known by the token, whatever is named.</param>
    private static Reply Periods(Call call, string named)
    {
        var patient = call.FromClinician ? call.PatientNamed(named) : call.Patient;
        var programme = patient.CurrentProgramme();
        // A programme with a fixed number of sessions keeps to it, however many are done.
        var count = programme.Sessions ?? Math.Max(UsualSessions, patient.Progress.SessionsDone + SessionsAhead);
        // The cycle starts over when it ends: with three days in it, the fifth session (index 4)
        // is the second day again. The cycle must not be empty, since the remainder by zero
        // throws.
        var days = Enumerable.Range(0, count).Select(index => programme.Cycle[index % programme.Cycle.Count]).ToList();
        var (from, to) = Period(patient.ProgrammeStart, DateOnly.FromDateTime(Clock.Today));
        // The list goes out under two keys, and ToList makes each session once for both.
        var sensorSessions = days.Select((day, index) => Session(call, day, index, exercise => exercise.UsesSensor)).ToList();

        return Reply.Json(new[]
        {
            new
            {
                patient_xp = patient.Progress.Xp,
                date_from = Wire.Date(from),
                date_to = Wire.Date(to),
                session_done = patient.Progress.SessionsDone,
                last_session_date = Wire.Date(patient.Progress.LastSession),
                sessions = sensorSessions,
                tarvo_sessions = sensorSessions,
                aerobic_sessions = PartnerSessions(call, days, ExerciseKind.Aerobic),
                respiratory_sessions = PartnerSessions(call, days, ExerciseKind.Respiratory),
                logopedic_sessions = PartnerSessions(call, days, ExerciseKind.Speech),
            },
        });
    }

    /// <summary>The period always covers today. It grows in long steps, because the tablet builds its keys from the dates.</summary>
    private static (DateOnly From, DateOnly To) Period(DateOnly start, DateOnly today)
    {
        // A programme that starts in the future would leave today outside, so the period then
        // begins today.
        var from = today < start ? today : start;
        // The end always lies more than DaysAhead after today. Counted from the start, day 69
        // gives 83 / 84 + 1 = 1 period, ending on day 84; day 70 gives 84 / 84 + 1 = 2, ending on
        // day 168.
        var periods = (today.DayNumber + DaysAhead - from.DayNumber) / PeriodDays + 1;
        return (from, from.AddDays(periods * PeriodDays));
    }

    /// <summary>
    /// If no day has an exercise of this kind, the list is empty. Otherwise each day gets a
    /// session, even one without rows, so that the numbers stay in line with the other lists. Only
    /// the items are copied into the new plan, so the day's messages are not carried into it.
    /// </summary>
    private static IEnumerable<object> PartnerSessions(Call call, List<SessionPlan> days, ExerciseKind kind) =>
        days.Any(day => day.Items.Any(item => Catalogue.Get(item.Code).Kind == kind))
            ? days.Select((day, index) => Session(call, new SessionPlan(day.Items), index, exercise => exercise.Kind == kind))
            : [];

    private static object Session(Call call, SessionPlan day, int index, Func<CatalogueExercise, bool> inFlow)
    {
        // Only the rows are filtered. Warm-up and cool-down come from the whole plan and count
        // towards the duration even when no row is left; an empty code then marks the session as
        // having no exercises in this list.
        var rows = PlanRow.Of(day.Items.Where(item => inFlow(Catalogue.Get(item.Code))));
        var (warmUp, coolDown) = (SessionFrame.WarmUp(day), SessionFrame.CoolDown(day));
        return new
        {
            session_number = index + 1,
            trunk_only = PlanRow.TrunkOnly(rows),
            duration = warmUp.Seconds + PlanRow.Seconds(rows) + coolDown.Seconds,
            code = rows.Count > 0 ? $"SESSION_{index + 1}" : "",
            warm_up_code = warmUp.Code,
            cool_down_code = coolDown.Code,
            warm_up_time = warmUp.Seconds,
            cool_down_time = coolDown.Seconds,
            personal_sequences_exercises = rows.Select(row => row.ToWire(call)),
            message_before = day.MessageBefore == "" ? null : call.Translate(day.MessageBefore),
            message_after = day.MessageAfter == "" ? null : call.Translate(day.MessageAfter),
        };
    }
}

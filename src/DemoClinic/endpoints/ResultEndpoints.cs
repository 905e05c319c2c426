using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Tarvo.DemoClinic;

/// <summary>Exercise results, session summaries, ring recordings and connection statistics.</summary>
internal static class ResultEndpoints
{
    private const string TimeStamp = "yyyy-MM-dd'T'HH:mm:ssK";

    private static readonly Reply Created = Reply.Done with { Status = StatusCodes.Status201Created };

    public static void Map(Routes routes)
    {
        MapSensorResult("rep_result", ResultShapes.Repetition);
        MapSensorResult("bal_result", ResultShapes.Balance);
        MapSensorResult("activity_jump_result", ResultShapes.Jump);
        routes.Post("results/daily_sequence", Access.Clinician, null, TakeSummary);

        // The partner edition uses the home paths in a clinician's session too.
        routes.Post("results/home_daily_sequence", Access.SignedIn, null, TakeSummary);
        routes.Post("results/home_pulmora_result", Access.SignedIn, ResultShapes.Ring, TakePartnerResult);
        routes.Post("results/home_pulmora_respiratory_result", Access.SignedIn, ResultShapes.Ring, TakePartnerResult);
        routes.Post("results/home_pulmora_logopedic_result", Access.SignedIn, ResultShapes.Speech, TakePartnerResult);
        routes.Post("results/home_recording_track", Access.Patient, null, TakeRecording);
        routes.Post("statistics/create_statistic", Access.SignedIn, ResultShapes.Statistic, _ => Reply.Done);

        void MapSensorResult(string name, BodyShape shape)
        {
            routes.Post("results/" + name, Access.Clinician, shape, TakeSensorResult);
            routes.Post("results/home_" + name, Access.Patient, shape, TakeSensorResult);
        }
    }

    private static Reply TakeSensorResult(Call call) =>
        TakeResult(call, call.Text("patient_id"), call.Text("session_id"), Done.Of(Whole(call, "order"), FinishesExercise(call)));

    private static Reply TakePartnerResult(Call call) =>
        TakeResult(call, call.Query("patient_id"), (string)call.Body["results_home"]!["session_id"]!, Done.Whole);

    /// <summary>
    /// Whether the result is the last that its exercise gives: a set stopped for pain ends it, and so does its last set. The jumps are
    /// one set. Of an exercise done on both sides, the last set of either counts, since a result does not say whether another side follows.
    /// </summary>
    private static bool FinishesExercise(Call call) =>
        call.Text("state") == "skipped" || !call.Body.ContainsKey("set_todo")
        || Whole(call, "set_counter") >= Whole(call, "set_todo");

    /// <summary>A whole number that one kind of result sends in quotes and another not, as its shape has checked.</summary>
    private static int Whole(Call call, string key) =>
        double.TryParse(call.Body[key]!.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && number == Math.Floor(number) && number is >= 0 and <= int.MaxValue
            ? (int)number
            : throw Refusal.Invalid($"{key} is no whole number");

    private static Reply TakeResult(Call call, string patientId, string sessionId, Done done)
    {
        var patient = Subject(call, patientId);
        var state = call.Text("state");
        if (state is not ("completed" or "skipped" or "interrupted"))
            throw Refusal.Invalid($"there is no state '{state}'");

        // A body carries the time or the token of its making, so the same text is the same result.
        if (call.State.Results.Add(Wire.Hash(call.BodyText)))
            patient.Progress = patient.Progress with { Results = patient.Progress.Results + 1 };

        // A session is done once each of its exercises has come to its end, stopped for pain too, and a run with the ring or a speech
        // exercise once it has reached its end: a run left before its end is sent as interrupted, and is no day done. A session broken
        // off with exercises to go is not done, though the tablet may take it up again. The partner edition counts the day of its
        // patients done with one exercise of any kind, and so does the clinic.
        if (patient.Standard == StandardProgramme.Pulmonary)
            done = Done.Whole;
        if (state != "interrupted")
            Heard(call, patient, sessionId, new SessionHeard(null) { Finished = done.Exercises, Whole = done.IsWhole });
        return Created;
    }

    private static Reply TakeRecording(Call call) => call.Json is null ? throw Refusal.Invalid("the recording is no JSON") : Reply.Done;

    /// <summary>Every step here may be repeated without effect, so a summary can arrive any number of times.</summary>
    private static Reply TakeSummary(Call call)
    {
        var body = call.Body;
        (body.ContainsKey("total_score") ? ResultShapes.Summary : ResultShapes.SummaryOpening).Check(body);
        var patient = Subject(call, call.Text("patient_id"));
        if (!DateTime.TryParseExact(call.Text("execution_date"), TimeStamp, CultureInfo.InvariantCulture, default, out var time))
            throw Refusal.Invalid("execution_date is no time stamp");
        var badges = body["badges"]?.AsArray() ?? [];
        if (badges.Any(badge => badge?.GetValueKind() != JsonValueKind.String))
            throw Refusal.Invalid("a badge is no text");

        patient.Progress = patient.Progress with
        {
            Xp = Math.Max(patient.Progress.Xp, (int)Number("patient_xp")),
            Badges = [.. patient.Progress.Badges.Union(badges.GetValues<string>())],
        };
        var todo = body.ContainsKey("exercises_todo") ? Whole(call, "exercises_todo") : (int?)null;
        Heard(call, patient, call.Text("session_id"), new SessionHeard(DateOnly.FromDateTime(time)) { Exercises = todo });
        var progress = patient.Progress;

        return Reply.Json(
            new
            {
                id = progress.SessionsDone,
                token = call.Text("token"),
                session_id = call.Text("session_id"),
                execution_date = call.Text("execution_date"),
                patient_id = patient.Id,
                total_score = Number("total_score"),
                is_home = Number("is_home") != 0,
                duration = (int)Number("duration"),
                has_pain = Number("has_pain") != 0,
                patient = new { xp = progress.Xp },
            },
            StatusCodes.Status201Created);

        double Number(string key) => (double?)body[key] ?? 0;
    }

    /// <summary>
    /// Adds what has come of a patient's session and, when that makes its summary's day and the results that show it done, counts the
    /// day as a session done, unless that day is counted already: one session a day. A day counts whenever it comes, so a session that the
    /// tablet sends again after later ones is counted too; the last session is the latest day counted. A clinician's sessions are not
    /// counted.
    /// </summary>
    private static void Heard(Call call, Patient patient, string sessionId, SessionHeard news)
    {
        if (call.FromClinician)
            return;
        var known = patient.Sessions.GetValueOrDefault(sessionId);
        var heard = known?.With(news) ?? news;
        patient.Sessions[sessionId] = heard;
        if (known is { Day: not null, IsDone: true } || heard is not { Day: { } day, IsDone: true })
            return;

        // The last day may be one that the patient's history began with, which the days counted here do not hold.
        var last = patient.Progress.LastSession;
        if (day == last || !patient.DaysCounted.Add(day))
            return;
        if (last is { } before)
            patient.DaysCounted.Add(before);
        var done = patient.Progress.SessionsDone + 1;
        patient.Progress = patient.Progress with { SessionsDone = done, LastSession = last > day ? last : day };
    }

    /// <summary>What a result tells of its session: the exercise that it ends, or that it ends a run that is the session whole.</summary>
    private readonly record struct Done(int[] Exercises, bool IsWhole)
    {
        public static readonly Done Whole = new([], true);

        public static Done Of(int exercise, bool finishes) => new(finishes ? [exercise] : [], false);
    }

    private static Patient Subject(Call call, string patientId)
    {
        var patient = call.PatientNamed(patientId);
        return call.FromClinician || patient.Id == call.Patient.Id ? patient : throw Refusal.Invalid("the result is another patient's");
    }
}

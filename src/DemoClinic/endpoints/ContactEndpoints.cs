/*
 * Carries what patient and clinic tell each other outside the exercises. Messages and
 * questionnaires wait on the Patient: DeliverMessages moves new messages into Delivered and sends
 * old and new together, while TakeAnswers strikes out a questionnaire so that Polls stops offering
 * it. The routes for symptoms, notifications, help requests and calls keep nothing; they answer,
 * after checking what was sent where there is something to check.
 */
using Microsoft.AspNetCore.Http;
using Tarvo.Engine;

namespace Tarvo.DemoClinic;

/// <summary>What passes between patient and clinic besides exercises: messages, questionnaires, symptoms, help and calls.</summary>
internal static class ContactEndpoints
{
    private static readonly BodyShape Notice = new("patient_id", "notification_type");

    /// <summary>
    /// The hash is named among the keys and again as optional, so a body may leave it out but is
    /// not refused for having it. TakeNotification picks this shape when the symptoms are present.
    /// </summary>
    private static readonly BodyShape Triage = new("notification_type", "session_notification_hash")
    {
        Arrays = ["notification_symptoms"],
        Optional = ["session_notification_hash"],
    };

    public static void Map(Routes routes)
    {
        routes.PostForPatients("home_personal_sentences", new("patient_id"), DeliverMessages);
        routes.GetForPatients("get_polls", call => Polls(call, call.Patient.Questionnaires));
        // A clinician has no pending questionnaires, so the empty list gives an answer of the
        // usual form with nothing in it.
        routes.Get("professionals/get_polls", Access.Clinician, call => Polls(call, []));
        routes.PostForPatients("send_answers", new("questionnaire_id", "answers_date", "answers"), TakeAnswers);
        routes.Get("home_users/symptoms/", Access.SignedIn, Symptoms);
        // No shape is given here because the body may have either of two, and TakeNotification
        // chooses and checks it.
        routes.Post("home_users/accept_notification", Access.SignedIn, null, TakeNotification);
        routes.Post("link_users/accept_notification", Access.LinkUser, null, TakeNotification);
        routes.PostForPatients("create_request", new("request"), _ => Reply.Done with { Status = StatusCodes.Status201Created });
        foreach (var step in new[] { "answer", "hangup", "close" })
            routes.Post("calls/" + step, Access.SignedIn, new("channel"), _ => Reply.Done);
    }

    /// <summary>
    /// Every message of the patient goes out with each answer, in the clinic's language, so that a tablet that lost its copies, or was
    /// set up afresh, has them again: the tablet keeps one copy of each message, by when it was written.
    /// </summary>
    private static Reply DeliverMessages(Call call)
    {
        var patient = call.Patient;
        var language = call.State.Language;
        // Earlier messages come first and new ones after, and they are stored again in that order,
        // so a message keeps its id from one answer to the next as others are added. ToList is
        // needed because both source lists are changed below.
        var due = patient.Delivered.Select(sent => sent.Message).Concat(patient.Messages).ToList();
        var picture = new { url = FileEndpoints.PortraitPath(call) };
        var avatar = new { picture.url, thumb = picture, tiny = picture, large = picture };
        var reply = Reply.Json(due.Select((message, index) => new
        {
            id = index + 1,
            professional_id = Patients.ClinicianId,
            patient_id = patient.Id,
            code = call.Translate(message.Text),
            recieved_at = Wire.Time(Clock.Now),
            created_at = Wire.Time(message.Written),
            professional = new { id = Patients.ClinicianId, avatar },
        }));
        // With A and B delivered and C new, the answer holds A, B and C. Afterwards Delivered
        // holds all three, each noted with the language of this answer, and Messages is empty.
        // Removing the old entries first keeps A and B from being stored twice.
        patient.Delivered.RemoveAll(sent => due.Contains(sent.Message));
        patient.Delivered.AddRange(due.Select(message => new DeliveredMessage(message, language)));
        patient.Messages.Clear();
        return reply;
    }

    /// <summary>
    /// The order is that of Questionnaires.All, not of the pending list. A pending id that stands
    /// there twice gives one questionnaire, and one that All does not know gives none.
    /// </summary>
    private static Reply Polls(Call call, List<int> pending) => Reply.Json(new
    {
        questionnaires = Questionnaires.All.Where(poll => pending.Contains(poll.Id)).Select(poll => new
        {
            questionnaire_id = poll.Id,
            before_sequence = 1,
            skippable = false,
            questions = poll.Questions.Select(question => new
            {
                id = question.Id,
                type = question.Type,
                text = call.Translate(question.Text),
                min = call.Translate(question.Min),
                max = call.Translate(question.Max),
                answers = question.Answers.Select(answer => new
                {
                    id = answer.Id,
                    text = call.Translate(answer.Text),
                    after_go_to_question_id = answer.Next,
                }),
            }),
        }),
    });

    private static Reply TakeAnswers(Call call)
    {
        // The id is compared as text, so 3 matches but 03 does not.
        var poll = Questionnaires.All.FirstOrDefault(poll => $"{poll.Id}" == call.Text("questionnaire_id"))
            ?? throw Refusal.Invalid("there is no such questionnaire");
        // Answers arrive as question:answer pairs parted by semicolons, such as 3:1;4:2. Each pair
        // must occur in this questionnaire, so an answer that belongs to another question is
        // refused. Empty text is refused as well, because Split makes one empty pair of it.
        var possible = poll.Questions.SelectMany(question => question.Answers.Select(answer => $"{question.Id}:{answer.Id}"));
        if (call.Text("answers").Split(';').Except(possible).FirstOrDefault() is { } wrong)
            throw Refusal.Invalid($"'{wrong}' is no question and answer of this questionnaire");
        // Removing an id that is not in the list does nothing, so the same answers may be sent
        // again.
        call.Patient.Questionnaires.Remove(poll.Id);
        return Reply.Done;
    }

    private static Reply Symptoms(Call call)
    {
        // Both query values are checked before the answer is built. The names follow the locale of
        // the query, not the language that the clinic is set to.
        var codes = Questionnaires.Symptoms.GetValueOrDefault(call.Query("moment")) ?? throw Refusal.Invalid("there is no such moment");
        var language = TextTables.LanguageOf(call.Query("locale")) ?? throw Refusal.Invalid("there is no such locale");
        return Reply.Json(new { symptoms = codes.Select(code => new { code, translation = Name(code) }) });

        // A code such as pain is looked up as SYMPTOM_PAIN, in upper case whatever the culture of
        // the machine.
        string Name(string code) => TextTables.Shared.Get("SYMPTOM_" + code.ToUpperInvariant(), language);
    }

    private static Reply TakeNotification(Call call)
    {
        (call.Body.ContainsKey("notification_symptoms") ? Triage : Notice).Check(call.Body);
        return Reply.Done;
    }
}

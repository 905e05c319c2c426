using System.Globalization;

namespace Aldimor.Patient;

/// <summary>The templates of one kind of question: its screen, and one of its answers.</summary>
public readonly record struct QuestionType(string type, Template question, Template answer);

/// <summary>
/// Leads the patient through the first pending questionnaire along the branches that the answers name, sends the answers, and removes
/// the questionnaire from the device. It starts afresh whenever its object is shown.
/// </summary>
public sealed class SurveilCreator : Behaviour
{
    public const string NumericScale = "number";

    private const string Table = "surveil_jsons";
    private const int FirstQuestionId = 1;

    // A scale from 0 to 10 is drawn more compactly.
    private const int CompactAnswers = 11;
    private const float CompactScale = 0.85f;
    private static readonly Vector3 CompactMin = new(-672, -85, 0), CompactMax = new(708, -85, 0);
    private static readonly Vector2 CompactRow = new(1505, 99);

    /// <summary>A question of an unknown kind is drawn as the first.</summary>
    public QuestionType[] questionTemplates = [];
    public SceneObject presentation = null!, ending = null!;

    /// <summary>The ending offers its way out once the answers have been sent or queued.</summary>
    public SceneObject sending = null!, done = null!;

    /// <summary>What only patients who report their pain read, and what only the others do.</summary>
    public SceneObject[] painWording = [], usualWording = [];
    public Text[] greetings = [];

    public readonly OrderedDictionary<int, SceneObject> questions = [];

    /// <summary>The chosen answer of each question, in the order in which they were first answered.</summary>
    public readonly OrderedDictionary<int, int> answers = [];
    public string surveilJson = "";
    public Surveil surveil = new();
    public int counter = 1;

    private string body = "";

    private static string Address => Helper.ActualUrl(Api.SendAnswers);

    public void ShowFirstQuestion()
    {
        presentation.SetActive(false);
        (questions.GetValueOrDefault(FirstQuestionId) ?? questions.GetAt(0).Value).SetActive(true);
    }

    /// <param name="nextId">The question that follows; the questionnaire ends when it names none.</param>
    public void nextQuestion(int questionId, int answerId, int? nextId = null)
    {
        answers[questionId] = answerId;
        HideAllQuestions();
        if (nextId is >= 0 and int id && questions.TryGetValue(id, out var next))
        {
            next.SetActive(true);
            next.Child("counter").Require<Text>().Value = $"{++counter}";
        }
        else
        {
            SendAnswers();
        }
    }

    public void HideAllQuestions()
    {
        foreach (var screen in questions.Values)
            screen.SetActive(false);
    }

    public void OnResponseAnswers(Response response)
    {
        if (response.MayPassLater)
            BufferedRequestsMgr.Add(Address, body);
        DB.Current.Delete(Table, new() { ["id"] = surveil.questionnaire_id });
        if (this.Alive() is null)
            return;

        RemoveQuestions();
        sending.SetActive(false);
        done.SetActive(true);
    }

    /// <summary>The start that opened the questionnaire, which the ending's button goes on with; null when nothing waits for it.</summary>
    public Action? then;

    /// <summary>An unfinished questionnaire stays pending, and the start that opened it waits for another press.</summary>
    public void Close()
    {
        then = null;
        Object.SetActive(false);
    }

    /// <summary>Leaves the answered questionnaire for what it held back: the session's start, or the home.</summary>
    public void Continue()
    {
        var next = then;
        Close();
        next?.Invoke();
    }

    protected override void OnEnable()
    {
        answers.Clear();
        counter = 1;
        RemoveQuestions();
        if (!ReadPending())
        {
            Close();
            return;
        }

        Greet();
        foreach (var question in surveil.questions.DistinctBy(question => question.id))
            questions[question.id] = BuildQuestion(question);
        presentation.SetActive(true);
        ending.SetActive(false);
    }

    private static void LabelScale(SceneObject screen, SurveilQuestion question)
    {
        var (min, max) = (screen.Child("Min"), screen.Child("Max"));
        min.Require<Text>().Value = question.min;
        max.Require<Text>().Value = question.max;
        if (question.answers.Length != CompactAnswers)
            return;

        min.Transform.LocalPosition = CompactMin;
        max.Transform.LocalPosition = CompactMax;
        screen.Child("Answers").Size(CompactRow.X, CompactRow.Y);
    }

    private static void AddAnswers(SceneObject screen, SurveilQuestion question, Template template)
    {
        var next = screen.Child("NextButton");
        var row = next.Require<QuestionScript>().answersContainter.Object;
        foreach (var answer in question.answers)
        {
            var toggle = template.Instantiate(row);
            if (question.answers.Length == CompactAnswers)
                toggle.Transform.LocalScale = new Vector3(CompactScale);
            toggle.Child("Text").Require<Text>().Value = answer.text;
            toggle.Require<Toggle>().Group = row.Require<ToggleGroup>();

            var choice = toggle.Require<SurveilAnswer>();
            choice.nextQuestionButton = next;
            choice.id = answer.id;
            choice.question_id = question.id;
            choice.after_go_to_question_id = answer.after_go_to_question_id;
        }
    }

    /// <summary>False when there is nothing to ask. One that cannot be answered is dropped, or no session could start again.</summary>
    private bool ReadPending()
    {
        if (DB.Current.First(Table, [DB.RowId, "json"]) is not { } row)
            return false;

        surveilJson = row["json"];
        if (JsonHelper.TryFromJson<Surveil>(surveilJson) is [{ questions.Length: > 0 } pending, ..]
            && pending.questions.All(question => question.answers.Length > 0))
        {
            surveil = pending;
            return true;
        }

        Log.Warning("Dropped a questionnaire that cannot be answered");
        DB.Current.Delete(Table, new() { [DB.RowId] = row[DB.RowId] });
        return false;
    }

    private void Greet()
    {
        var aboutPain = DB.Current.First("patients", ["polls_type"])?["polls_type"] == "pain";
        Array.ForEach(painWording, words => words.SetActive(aboutPain));
        Array.ForEach(usualWording, words => words.SetActive(!aboutPain));
        Array.ForEach(greetings, greeting => greeting.Value = $"{Page._("HOME_HELLO")}, {User.name}");
    }

    private SceneObject BuildQuestion(SurveilQuestion question)
    {
        var templates = questionTemplates.LastOrDefault(kind => kind.type == question.type, questionTemplates[0]);
        var screen = templates.question.Instantiate(Object);
        screen.Child("questionText").Require<Text>().Value = question.text;
        if (question.type == NumericScale)
            LabelScale(screen, question);
        AddAnswers(screen, question, templates.answer);
        screen.SetActive(false);
        return screen;
    }

    private void SendAnswers()
    {
        ending.SetActive(true);
        sending.SetActive(true);
        done.SetActive(false);

        var date = Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var chosen = string.Join(';', answers.Select(answer => FormattableString.Invariant($"{answer.Key}:{answer.Value}")));
        body = FormattableString.Invariant(
            $$"""{"questionnaire_id": "{{surveil.questionnaire_id}}", "answers_date": "{{date}}", "answers": "{{chosen}}"}""");
        Config.Current.StartRoutine(new Post(Helper.GetEmail()).do_call(Address, body, OnResponseAnswers, Config.Current));
    }

    private void RemoveQuestions()
    {
        foreach (var screen in questions.Values)
            screen.Destroy();
        questions.Clear();
    }
}

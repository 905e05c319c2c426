namespace Aldimor.Accounts;

/// <summary>
/// The patient list, on its entry of the side menu. It downloads the saved plans and the patients once a run and on request, and otherwise
/// lists what is stored.
/// </summary>
public sealed class UsersClick : Behaviour
{
    /// <summary>The patients and the saved plans were downloaded in this run.</summary>
    public static bool updated;

    /// <summary>A first and a last name on which the list is filtered when it is next built.</summary>
    public static string[]? after_select;

    private static readonly ProcessState Statics = new(() => (updated, after_select) = (false, null));

    public required UserSearch searchBar;
    public required Profile profile;
    public RefreshUsers pull = null!;

    /// <summary>The list with its search bar.</summary>
    public SceneObject BGTable = null!;

    /// <summary>Covers the list during a download.</summary>
    public SceneObject chineseFrame = null!;

    public SceneObject noPatientsImage = null!;

    /// <summary>Says that a refresh has brought new saved plans.</summary>
    public SceneObject updatePlansText = null!;

    /// <summary>Says that a download has failed.</summary>
    public SceneObject failureText = null!;

    /// <summary>Opens the form on the patient with the given id.</summary>
    public Action<string> edit = null!;

    private bool isRefreshing;

    /// <summary>The patient from whose profile a session was started and left before its first exercise, to be picked again.</summary>
    private string? backTo;

    /// <summary>Opens the list.</summary>
    /// <param name="refresh">The user has asked for the latest.</param>
    public void OnClick(bool refresh)
    {
        isRefreshing = refresh;
        BGTable.SetActive(true);
        profile.Object.SetActive(true);
        if (updated || !Helper.IsOnline())
        {
            DisableInSeconds.Show(failureText, refresh);
            EndDownload();
            return;
        }

        updated = PlansClick.updated = true;
        chineseFrame.SetActive(true);
        profile.Disable(true);
        StartRoutine(ConsoleStore.Fetch<PlanData>(Api.SavedPlans, OnResponseSeq, this));
    }

    /// <summary>Downloads both lists again.</summary>
    public void Refresh()
    {
        updated = false;
        OnClick(refresh: true);
    }

    /// <summary>Lists the stored patients, the newest first.</summary>
    public void FillGUI()
    {
        ClearRows();
        var patients = DB.Current.Get("patients", ["id", "name", "lastname", "birth_date"]);
        foreach (var patient in Enumerable.Reverse(patients))
            SetUser(patient);
        noPatientsImage.SetActive(patients.Count == 0);
        pull.Object.Require<ScrollView>().Offset = 0;

        searchBar.initData();
        searchBar.Clear();
        profile.LoadPlans();

        // A patient just registered or edited is picked in the whole list, not left alone under a filter that the field would not show.
        if (after_select != null)
            searchBar.Pick(string.Join(' ', after_select));
        else if (backTo != null)
            searchBar.PickId(backTo);
        (after_select, backTo) = (null, null);
    }

    /// <summary>An entry of the side menu was chosen.</summary>
    public void ClickedBtn()
    {
        ClearRows();
        BGTable.SetActive(false);
    }

    protected override void OnStart()
    {
        if (EvalBackDashboard.IsBackFromPlan)
            return;

        backTo = EvalBackDashboard.IsBackFromPatient && User.id != "" ? User.id : null;
        OnClick(refresh: false);
    }

    private void OnResponseSeq(PlanData[]? plans)
    {
        if (plans != null)
        {
            updatePlansText.SetActive(isRefreshing && DB.Current.Get("plans", ["id"]).Count < plans.Length);
            ConsoleStore.ReplacePlans(plans);
        }

        if (Helper.IsOnline())
            StartRoutine(ConsoleStore.Fetch<UserData>(Api.Patients, OnResponse, this));
        else
            EndDownload();
    }

    private void OnResponse(UserData[]? patients)
    {
        if (patients != null)
            ConsoleStore.ReplacePatients(patients);
        DisableInSeconds.Show(failureText, patients == null);
        EndDownload();
    }

    private void EndDownload()
    {
        pull.LoadingEnd();
        chineseFrame.SetActive(false);

        // The clinician may have gone to another section meanwhile.
        if (BGTable.IsActiveSelf)
            FillGUI();
    }

    private void SetUser(DbRow patient)
    {
        var (id, name) = (patient["id"], $"{patient["name"]} {patient["lastname"]}");
        var age = patient.Date("birth_date") is { } born && born <= Clock.Today ? DbText.Of(YearsOld(born, Clock.Today)) : "–";
        Helper.LogV($"added user {id} {name} {patient["birth_date"]}");
        var row = new UserClick { id = id, patientName = name, profile = profile };
        searchBar.PatientButtonsRoot.AddChild(PatientsScreen.Row(row, age, () => edit(id)));
    }

    /// <summary>
    /// Whole years by the calendar: one more on each birthday, which for someone born on 29 February is 1 March in a common year.
    /// Counting days in 365s would age a patient early by a day for every leap day lived, nearly three weeks at eighty.
    /// </summary>
    private static int YearsOld(DateTime born, DateTime day)
    {
        var years = day.Year - born.Year;
        var birthdayToCome = day.Month < born.Month || (day.Month == born.Month && day.Day < born.Day);
        return birthdayToCome ? years - 1 : years;
    }

    private void ClearRows()
    {
        foreach (var row in searchBar.PatientButtonsRoot.Children.Reverse().ToList())
            row.DestroyNow();
    }
}

namespace Aldimor.Storage.Legacy;

/// <summary>
/// The current patient's records in the store that came before <see cref="DB"/>. The application no longer opens it; the onboarding and
/// profile pages of that time are written against it.
/// </summary>
public sealed class LocalDBMgr : Behaviour
{
    private DatabaseManager? localDataDB;
    private List<ObjectivePatient> candidates = [];

    public PatientEntity patient { get; private set; } = new();

    public IReadOnlyList<ObjectiveStructure> objectives => ObjectiveStructure.All;

    public IReadOnlyList<TrophyStructure> trophies => TrophyStructure.All;

    /// <summary>Null while nobody is signed in.</summary>
    public string? currentToken { get; private set; }

    private DatabaseManager Store => localDataDB ?? throw new InvalidOperationException("The local store has not been opened.");

    public void init()
    {
        localDataDB ??= new DatabaseManager(StoreTemplates.Local);
        gatherSession();
    }

    /// <summary>Takes up the patient of the first valid session; without one, a new record of the current user.</summary>
    public void gatherSession()
    {
        currentToken = null;
        patient = new PatientEntity
        {
            name = User.name,
            operationDate = User.operationDate,
            side = (PatientEntity.PatientSide)User.side,
            operationType = (PatientEntity.OperationType)User.opType,
        };
        GiveNewTrophies();

        if (Store.Get<Session>(stored => stored.valid == 1) is not { } session)
            return;
        currentToken = session.token;
        LoadPatient(session.user_name);
    }

    /// <summary>Signs the patient in. One who never was is stored first, with new trophies and the objectives chosen.</summary>
    public void createSessionForCurrentUser()
    {
        currentToken = null;
        var isKnown = Store.Get<Session>(stored => stored.user_name == patient.name) is not null;
        if (isKnown)
            LoadPatient(patient.name);
        else
            saveNewPatientToDB();

        saveSessionToDB(new Session(patient.name, Tablet.DeviceId, patient.ID));
        if (isKnown)
            return;

        GiveNewTrophies();
        candidates.ForEach(objective => objective.patient_id = patient.ID);
        patient.objectives = [.. candidates];
        saveNewObjectivesForPatient();
    }

    public void invalidateSession()
    {
        Store.Execute("UPDATE session SET valid = 0 WHERE token = ?", currentToken);
        gatherSession();
    }

    /// <summary>Stores the patient's progress: experience, trophies and objectives.</summary>
    public void updatePatient()
    {
        foreach (var record in (StoredRecord[])[patient, .. patient.trophies, .. patient.objectives])
            Store.Update(record);
    }

    public void addPatientExercise(ExercisePatient exer) => Store.Insert(exer, out _);

    public void addPatientSequence(SequencePatient sequence) => Store.Insert(sequence, out _);

    public List<ExercisePatient> getPreviousExerCode(string code, bool reverse) =>
        InOrder(Store.GetAll<ExercisePatient>(done => done.user_id == patient.ID && done.code == code), reverse);

    public List<ExercisePatient> getPreviousExerTypology(Activity exer) =>
        Store.GetAll<ExercisePatient>(done => done.user_id == patient.ID && done.typology == exer.typology);

    public int getStreakForType(Activity exer, int expMin) => getPreviousExerTypology(exer).Count(done => done.experience > expMin);

    public List<SequencePatient> getPreviousSeq(string code, bool reverse) =>
        InOrder(Store.GetAll<SequencePatient>(done => done.user_id == patient.ID && done.code == code), reverse);

    /// <summary>Notes the objectives that a new patient has chosen; they are stored with the first session.</summary>
    public void createNewObjectiveForPatient(IReadOnlyCollection<int> ids) => candidates = NewObjectives(ids);

    /// <summary>Makes these the patient's objectives. The ones that stay keep their progress.</summary>
    public void updateObjectivesForPatient(IReadOnlyCollection<int> ids)
    {
        foreach (var dropped in patient.objectives.FindAll(objective => !ids.Contains(objective.obj_structure_id)))
        {
            Store.Delete(dropped);
            patient.objectives.Remove(dropped);
        }

        foreach (var added in NewObjectives([.. ids.Except(patient.getObjectivesIDs())]))
        {
            Store.Insert(added, out _);
            patient.objectives.Add(added);
        }
    }

    public void saveSessionToDB(Session session)
    {
        Store.Insert(session, out _);
        currentToken = session.token;
    }

    public void saveNewPatientToDB() => Store.Insert(patient, out _);

    public void saveNewTrophiesForPatient() => patient.trophies.ForEach(trophy => Store.Insert(trophy, out _));

    public void saveNewObjectivesForPatient() => patient.objectives.ForEach(objective => Store.Insert(objective, out _));

    protected override void OnDestroy() => localDataDB?.Dispose();

    private static List<T> InOrder<T>(List<T> records, bool reverse) => reverse ? [.. Enumerable.Reverse(records)] : records;

    private List<ObjectivePatient> NewObjectives(IReadOnlyCollection<int> ids) =>
        [.. objectives.Where(objective => ids.Contains(objective.id)).Select(objective => new ObjectivePatient(objective.id, patient.ID))];

    private void GiveNewTrophies()
    {
        patient.trophies = [.. trophies.Select(trophy => new TrophyPatient(trophy.id, 0, patient.ID))];
        saveNewTrophiesForPatient();
    }

    private void LoadPatient(string name)
    {
        if (Store.Get<PatientEntity>(stored => stored.name == name) is not { } found)
            return;
        patient = found;
        patient.trophies = Store.GetAll<TrophyPatient>(trophy => trophy.patient_id == found.ID);
        patient.objectives = Store.GetAll<ObjectivePatient>(objective => objective.patient_id == found.ID);
    }
}

using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Tarvo.Engine;

namespace Tarvo.DemoClinic;

/// <summary>
/// Guards the clinic's state and keeps it on disk: whole in <c>state.json</c>, and in <c>state.journal</c> a line for each change since,
/// with only what the change made different. Once the journal has grown longer than the state, the state is written whole again and
/// the journal begins anew. The state is read at its first use or by <see cref="Prepare"/>, so that the start need not wait.
/// </summary>
/// <remarks>
/// A line of the journal is the state in part: a member in it replaces the member, a patient the patient of the same id or else joins
/// the others, and the hashes of results join those counted. Its first line names the state file that it follows by the hash of its
/// text, so a journal is ignored once its state file has been deleted or replaced; a line torn by a kill is skipped.
/// </remarks>
internal sealed class ClinicStore(string folder)
{
    /// <summary>How much longer than the state the journal may grow before the state is written whole.</summary>
    private const long JournalSlack = 64 * 1024;

    private static readonly JsonTypeInfo StateInfo = JsonSerializerOptions.Default.GetTypeInfo(typeof(ClinicState));

    /// <summary>The members that are written whole when they change: all but the patients and the results.</summary>
    private static readonly JsonPropertyInfo[] Members =
        [.. StateInfo.Properties.Where(member => member.Name is not (nameof(ClinicState.Patients) or nameof(ClinicState.Results)))];

    private readonly string path = Path.Combine(folder, "state.json");
    private readonly string journalPath = Path.Combine(folder, "state.journal");
    private readonly Lock turn = new();
    private ClinicState? state;

    /// <summary>What the files hold, as JSON: each member but the patients and the results, and each patient, in their order.</summary>
    private Dictionary<string, string> savedMembers = [];

    private List<(int Id, string Json)> savedPatients = [];
    private readonly HashSet<string> savedResults = [];

    /// <summary>The length of the journal that follows the state file; null while there is none to add to.</summary>
    private long? journalLength;

    private long stateLength;

    /// <summary>Runs work that has the state to itself.</summary>
    public T Use<T>(Func<ClinicState, T> work)
    {
        lock (turn)
            return work(state ??= Load());
    }

    /// <summary>
    /// Reads the state on a worker, which also readies the writer of its parts, so that the first request finds both done: they take
    /// longer the first time than the request's own work does.
    /// </summary>
    public void Prepare() => Background.Run(() => Use(current => current));

    public void Change(Action<ClinicState> change) => Use(current =>
    {
        change(current);
        Save();
        return current;
    });

    /// <summary>Writes what has changed of the state, if anything. Call it from within <see cref="Use"/>.</summary>
    public void Save()
    {
        var current = state!;
        var members = MembersOf(current);
        var patients = PatientsOf(current);
        var (results, whole) = NewResults(current);

        // Patients that are gone, or come between others, are only kept right by writing the state whole.
        whole |= patients.Count < savedPatients.Count
            || savedPatients.Where((saved, index) => patients[index].Id != saved.Id).Any();
        var changedMembers = members.Where(member => savedMembers[member.Key] != member.Value).ToList();
        var changedPatients = patients.Where((patient, index) => index >= savedPatients.Count || savedPatients[index].Json != patient.Json)
            .ToList();
        if (!whole && changedMembers.Count == 0 && changedPatients.Count == 0 && results.Count == 0)
            return;

        var line = whole ? "" : Line(changedMembers, changedPatients, results);
        if (whole || journalLength is not { } length || length + line.Length > stateLength + JournalSlack)
            WriteWhole(current);
        else
            Append(line);

        (savedMembers, savedPatients) = (members, patients);
        savedResults.UnionWith(results);
    }

    private static Dictionary<string, string> MembersOf(ClinicState current) =>
        Members.ToDictionary(member => member.Name, member => JsonSerializer.Serialize(member.Get!(current), member.PropertyType));

    private static List<(int Id, string Json)> PatientsOf(ClinicState current) =>
        current.Patients.ConvertAll(patient => (patient.Id, JsonSerializer.Serialize(patient)));

    /// <summary>The results counted since the last write; whole when one of those written is no longer counted.</summary>
    private (List<string> Added, bool Whole) NewResults(ClinicState current)
    {
        if (current.Results.Count == savedResults.Count)
            return ([], false);
        var added = current.Results.Where(hash => !savedResults.Contains(hash)).ToList();
        return (added, savedResults.Count + added.Count != current.Results.Count);
    }

    private static string Line(List<KeyValuePair<string, string>> members, List<(int Id, string Json)> patients, List<string> results)
    {
        using var text = new MemoryStream();
        using (var writer = new Utf8JsonWriter(text))
        {
            writer.WriteStartObject();
            foreach (var (name, json) in members)
            {
                writer.WritePropertyName(name);
                writer.WriteRawValue(json, skipInputValidation: true);
            }

            if (patients.Count > 0)
            {
                writer.WriteStartArray(nameof(ClinicState.Patients));
                foreach (var (_, json) in patients)
                    writer.WriteRawValue(json, skipInputValidation: true);
                writer.WriteEndArray();
            }

            if (results.Count > 0)
            {
                writer.WriteStartArray(nameof(ClinicState.Results));
                foreach (var hash in results)
                    writer.WriteStringValue(hash);
                writer.WriteEndArray();
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(text.ToArray());
    }

    /// <summary>Writes the state file, then a journal that follows it: a kill in between leaves the old journal, which follows no file.</summary>
    private void WriteWhole(ClinicState current)
    {
        var text = JsonSerializer.Serialize(current);
        SafeFile.Write(path, text);
        var header = Header(text);
        SafeFile.Write(journalPath, header);
        (stateLength, journalLength) = (Encoding.UTF8.GetByteCount(text), Encoding.UTF8.GetByteCount(header));
    }

    /// <summary>The line break comes first, so that a line torn by a kill cannot spoil the next one.</summary>
    private void Append(string line)
    {
        var added = "\n" + line;
        File.AppendAllText(journalPath, added);
        journalLength += Encoding.UTF8.GetByteCount(added);
    }

    private static string Header(string stateText) =>
        $"{{\"follows\":\"{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(stateText)))}\"}}";

    private ClinicState Load()
    {
        var loaded = Read() ?? new ClinicState();
        (savedMembers, savedPatients) = (MembersOf(loaded), PatientsOf(loaded));
        savedResults.UnionWith(loaded.Results);

        // A folder from an older version gains the people who were added since.
        var missing = Patients.Seed().ExceptBy(loaded.Patients.Select(p => p.Id), p => p.Id).ToList();
        loaded.Patients.AddRange(missing);
        return loaded;
    }

    private ClinicState? Read()
    {
        if (!File.Exists(path))
            return null;
        try
        {
            var text = File.ReadAllText(path);
            var tree = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("The state is no object.");
            journalLength = TakeUpJournal(text, tree);
            stateLength = Encoding.UTF8.GetByteCount(text);
            return tree.Deserialize<ClinicState>() ?? throw new JsonException("The state is empty.");
        }
        catch (JsonException exception)
        {
            journalLength = null;
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"The demo clinic set its damaged state aside and starts afresh: {exception.Message}");
            return null;
        }
    }

    /// <summary>Applies the journal that follows the state file to its tree, and gives its length; null when there is none that does.</summary>
    private long? TakeUpJournal(string stateText, JsonObject tree)
    {
        if (!File.Exists(journalPath))
            return null;
        var lines = File.ReadAllLines(journalPath);
        if (lines is not [var header, ..] || header != Header(stateText))
            return null;

        var patients = tree[nameof(ClinicState.Patients)] as JsonArray ?? [];
        var results = tree[nameof(ClinicState.Results)] as JsonArray ?? [];
        (tree[nameof(ClinicState.Patients)], tree[nameof(ClinicState.Results)]) = (patients, results);
        var places = patients.Select((patient, index) => (Id: Id(patient), index)).ToDictionary(place => place.Id, place => place.index);
        foreach (var change in lines.Skip(1).Select(Parse).OfType<JsonObject>())
        {
            foreach (var (name, value) in change)
            {
                if (name == nameof(ClinicState.Patients))
                    Place(value!.AsArray());
                else if (name == nameof(ClinicState.Results))
                    Array.ForEach([.. value!.AsArray()], hash => results.Add(hash?.DeepClone()));
                else
                    tree[name] = value?.DeepClone();
            }
        }

        return new FileInfo(journalPath).Length;

        void Place(JsonArray changed)
        {
            foreach (var patient in changed.Select(patient => patient!.DeepClone()))
            {
                if (places.TryGetValue(Id(patient), out var index))
                {
                    patients[index] = patient;
                }
                else
                {
                    places[Id(patient)] = patients.Count;
                    patients.Add(patient);
                }
            }
        }

        static int Id(JsonNode? patient) => (int)patient![nameof(Patient.Id)]!;
    }

    /// <summary>Null for a line torn by a kill.</summary>
    private static JsonNode? Parse(string line)
    {
        try
        {
            return JsonNode.Parse(line);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

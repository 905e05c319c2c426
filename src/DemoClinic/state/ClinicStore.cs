using System.Text.Json;
using Tarvo.Engine;

namespace Tarvo.DemoClinic;

/// <summary>
/// Guards the clinic's state and keeps it in a file. It is read at its first use or by <see cref="Prepare"/>, so that the start need not
/// wait.
/// </summary>
internal sealed class ClinicStore(string folder)
{
    private readonly string path = Path.Combine(folder, "state.json");
    private readonly Lock turn = new();
    private ClinicState? state;
    private string saved = "";

    /// <summary>Runs work that has the state to itself.</summary>
    public T Use<T>(Func<ClinicState, T> work)
    {
        lock (turn)
            return work(state ??= Load());
    }

    /// <summary>
    /// Reads the state on a worker, and writes it once to nowhere, so that the first request finds it read and its writer ready: both take
    /// longer the first time than the request's own work does.
    /// </summary>
    public void Prepare() => Background.Run(() => Use(current => JsonSerializer.Serialize(current)));

    public void Change(Action<ClinicState> change) => Use(current =>
    {
        change(current);
        Save();
        return current;
    });

    /// <summary>Writes the state if it has changed. Call it from within <see cref="Use"/>.</summary>
    public void Save()
    {
        var text = JsonSerializer.Serialize(state);
        if (text != saved)
            SafeFile.Write(path, text);
        saved = text;
    }

    private ClinicState Load()
    {
        var loaded = Read() ?? new ClinicState();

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
            return JsonSerializer.Deserialize<ClinicState>(saved = File.ReadAllText(path));
        }
        catch (JsonException exception)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"The demo clinic set its damaged state aside and starts afresh: {exception.Message}");
            return null;
        }
    }
}

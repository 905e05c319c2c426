namespace Aldimor.Storage.Legacy;

/// <summary>An exercise's result as the <see cref="CallBuffer"/> carried it.</summary>
public sealed record ExerJSON(
    string code, string sequence_code, int duration, string session_id, string token, int order, string state, int score, int set,
    string typology)
{
    /// <summary>Base64 of the count, a colon, and each sample to one decimal followed by a semicolon.</summary>
    public static string compressSamples(IReadOnlyCollection<float> samples)
    {
        var text = $"{samples.Count}:{string.Concat(samples.Select(sample => DbText.Of(Math.Round((double)sample, 1)) + ";"))}";
        Log.Info(text);
        return text.Base64Encode();
    }

    public Dictionary<string, object?> getProperties() =>
        GetType().GetProperties().ToDictionary(property => property.Name, property => property.GetValue(this));
}

namespace Aldimor.Patient;

/// <summary>The signed-in clinician's name.</summary>
public sealed class PName : StoredLabel
{
    protected override string? Read() => DB.Current.First("pt", ["name"])?["name"];
}

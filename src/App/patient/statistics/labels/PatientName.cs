namespace Aldimor.Patient;

/// <summary>The signed-in patient's name; followed by a comma on an object called "PatientNameComma".</summary>
public sealed class PatientName : StoredLabel
{
    protected override string? Read()
    {
        var name = DB.Current.First("patients", ["identifier"], new() { ["id"] = User.id })?["identifier"];
        return name != null && Name == "PatientNameComma" ? name + "," : name;
    }
}

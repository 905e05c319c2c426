namespace Aldimor.Storage;

/// <summary>The body with which the symptom questionnaire notifies the clinic.</summary>
public sealed class TriageModuleJSON
{
    public string notification_type = "";
    public string session_notification_hash = "";
    public SymptomValue[] notification_symptoms = [];
}

/// <summary>Whether the patient ticked a symptom.</summary>
public sealed class SymptomValue
{
    public string code = "";
    public bool value;
}

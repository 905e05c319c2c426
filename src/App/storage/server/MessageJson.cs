namespace Aldimor.Storage;

/// <summary>A message from the clinician, as the server sends it.</summary>
public sealed class MessageJson
{
    public int id;
    public int professional_id;
    public int patient_id;

    /// <summary>The message's text.</summary>
    public string code = "";

    public string recieved_at = "";
    public string created_at = "";
    public ProfessionalJson professional = new();
}

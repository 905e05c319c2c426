namespace Aldimor.Storage;

/// <summary>The kind of a patient's condition, as the clinician's patient list gives it.</summary>
public sealed class UserTypology
{
    public int id;

    /// <summary>Such as "acl", "knee" or "thr".</summary>
    public string code = "";
}

namespace Aldimor.Accounts;

/// <summary>The account of a patient whom the server has just moved to home use.</summary>
public sealed class UserLoginData
{
    public int id;
    public string email = "";
    public string surgery_date = "";
    public int patient_id;
    public string version = "";
    public string provider = "";

    /// <summary>The patient signs in with it, as the user name and as the password.</summary>
    public string uid = "";
}

namespace Aldimor.Accounts;

/// <summary>
/// Fills the e-mail canvas, when it is first shown, with the remembered login or with the e-mail of a patient just sent home.
/// </summary>
public sealed class RestoreText : Behaviour
{
    public required ProcessLogin login;

    protected override void OnCreate()
    {
        if (LoginInfo.SentHome is { } patient)
        {
            // A patient who signs in with a code finds the code typed, not the name that the tablet keeps for them.
            if (patient.IsCodeUser)
            {
                login.ShowCodeForm(true);
                login.code_field.Value = patient.Code.ToUpperInvariant()[..Math.Min(LoginInfo.HomeCodeLength, patient.Code.Length)];
            }
            else
                Restore(login.Username_field, "uid", patient.ID);
            return;
        }

        if (LoginInfo.Remembered is not { } remembered)
            return;

        switch (DB.Current.First("credentials", ["code"])?["code"])
        {
            case "0":
                Restore(login.Username_field, "uid", remembered.ID);
                Restore(login.Password_field, "pwd", remembered.Password);
                var eye = login.Password_field.Object.Require<ShowPass>();
                eye.remembered = true;
                login.Password_field.Changed += _ => eye.remembered = false;
                login.rememberToggle.IsOn = true;
                break;
            case "1":
                login.ShowCodeForm(true);
                login.code_field.Value = remembered.ID[..Math.Min(LoginInfo.HomeCodeLength, remembered.ID.Length)];
                login.rememberCodeToggle.IsOn = true;
                break;
        }
    }

    /// <summary>Logs which field was filled, never with what: the log goes out with the support mail.</summary>
    private static void Restore(InputField field, string value, string text)
    {
        field.Value = text;
        Helper.LogV($"restored {value}");
    }
}

namespace Aldimor.Accounts;

/// <summary>Shows or hides the text of the password field on its object.</summary>
public sealed class ShowPass : Behaviour
{
    public const int PlainInput = 0, PasswordInput = 2;

    /// <summary>
    /// The field holds a remembered password, untouched. Whoever holds the tablet may not read it, so showing the text empties the field.
    /// </summary>
    public bool remembered;

    /// <summary>Gives the kind of input that the field now is.</summary>
    public int ShowHide()
    {
        var input = Object.Require<InputField>();
        if (input.IsPassword && remembered)
            input.Value = "";
        input.IsPassword = !input.IsPassword;
        return input.IsPassword ? PasswordInput : PlainInput;
    }
}

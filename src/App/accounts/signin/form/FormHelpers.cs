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

/// <summary>While its message is shown, the refused fields have a red edge, and the same login cannot be sent again.</summary>
public sealed class WrongInput : Behaviour
{
    public required Image[] fields;
    public required Button login;

    private Color[] usualEdges = [];

    protected override void OnEnable()
    {
        usualEdges = Array.ConvertAll(fields, frame => frame.BorderColor);
        Array.ForEach(fields, frame => frame.BorderColor = CodeInputText.WrongInputColor);
        login.Interactable = false;
    }

    protected override void OnDisable()
    {
        foreach (var (frame, edge) in fields.Zip(usualEdges))
            frame.BorderColor = edge;
        login.Interactable = true;
    }
}

/// <summary>A button that opens the web site on which a password can be reset. A build without one does not show it.</summary>
public sealed class Reset : Behaviour
{
    public void OnClick()
    {
        Helper.LogV("reset password");
        (Object.Get<LinkButton>() ?? Object.Add<LinkButton>()).OpenLink(Runtime.Settings.WebSite);
    }

    protected override void OnCreate()
    {
        Object.Require<Button>().Clicked += OnClick;
        Object.SetActive(Runtime.Settings.WebSite != "");
    }
}

/// <summary>The partner edition's patients have codes, so its e-mail canvas opens on the code form and offers no other.</summary>
public sealed class CheckCompany : Behaviour
{
    public required ProcessLogin login;

    protected override void OnEnable()
    {
        if (Runtime.Settings.ProductName != Edition.PartnerName)
            return;

        login.ShowCodeForm(true);
        Object.FindDescendant("CodeSection")?.SetActive(false);
    }
}

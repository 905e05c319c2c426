namespace Aldimor.Accounts;

/// <summary>Lets Enter stand for a form's button.</summary>
internal static class SignInKeys
{
    public static void Press(Button? button)
    {
        if (button is { Interactable: true, IsRunning: true })
            button.Clicked?.Invoke();
    }

    /// <summary>Makes Enter, in any of the form's fields, press the button of that name.</summary>
    public static SceneObject SubmittedBy(this SceneObject form, string button)
    {
        foreach (var field in form.GetAllInChildren<InputField>(includeInactive: true))
            field.Submitted += _ => Press(form.FindDescendant(button)?.Get<Button>());
        return form;
    }
}

namespace Aldimor.GUI;

/// <summary>Keeps its object's button disabled until every field of a form holds enough characters.</summary>
public sealed class InputValid : Behaviour
{
    public int minInput;

    /// <summary>Their changes are followed from the first time that the button is shown.</summary>
    public InputField[] inputFields = [];

    public Toggle? rememberMeToggle;

    public void CheckInput()
    {
        Object.Require<Button>().Interactable = inputFields.All(input => input.Value.Length >= minInput);
        rememberMeToggle?.Interactable = true;
    }

    protected override void OnCreate()
    {
        foreach (var input in inputFields)
            input.Changed += _ => CheckInput();
    }

    protected override void OnEnable() => CheckInput();
}

namespace Aldimor.GUI;

/// <summary>Runs an action when Enter ends the editing of its object's input field.</summary>
public sealed class BindEnter : Behaviour
{
    public required Action method;

    protected override void OnStart() => Object.Require<InputField>().Submitted += _ => method();
}

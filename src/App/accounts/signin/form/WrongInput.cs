namespace Aldimor.Accounts;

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

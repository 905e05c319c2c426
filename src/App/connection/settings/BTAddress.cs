namespace Aldimor.Connection;

/// <summary>The field in which the motion sensor's address is edited.</summary>
public sealed class BTAddress : Behaviour
{
    public required Save save;

    public void OnChange(string text)
    {
        if (text != Helper.ConfigData().address)
            save.HideText();
    }

    protected override void OnEnable() => Object.Require<InputField>().SetSilently(Helper.ConfigData().address);
}

namespace Aldimor.GUI;

/// <summary>Opens the keyboard on an empty text of several lines, and copies what is typed into a field.</summary>
public sealed class OverlayKeyboardMng : Behaviour
{
    public InputField InputField = null!;

    /// <summary>An unseen field: the host offers the keyboard for as long as it has the focus.</summary>
    private InputField? keyboard;

    public void ShowKeyboard()
    {
        HideKeyboard();
        keyboard = Object.AddChild(new SceneObject("Keyboard")).Add(new InputField { Multiline = true, IsTabStop = false });
        keyboard.Changed = typed => InputField.Value = typed;
        InputField.Value = "";
        keyboard.Select();
    }

    public void HideKeyboard()
    {
        keyboard?.Object.DestroyNow();
        keyboard = null;
    }
}

/*
 * Pairs a code with a click handler that takes no action.
 */
namespace Aldimor;

public sealed class ImgOnBtnClick : Behaviour
{
    public string code = "";

    public void OnClick()
    {
    }
}

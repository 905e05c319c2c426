/*
 * Holds a text's code and options; the strings start empty and uppercase starts off.
 */
namespace Aldimor;

public class Translation : Behaviour
{
    public string code = "";
    public string noasset_tr = "";
    public bool uppercase;
}

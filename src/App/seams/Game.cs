/*
 * Base of the games, passing "01" and null to Activity for each of them.
 */
namespace Aldimor;

public abstract class Game() : Activity("01", null)
{
    public string smartObject = "";
}

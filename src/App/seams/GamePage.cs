/*
 * Gives game pages an onRestart that is not virtual, so subclasses cannot override it.
 */
namespace Aldimor;

public class GamePage : Page
{
    public void onRestart()
    {
    }
}

/*
 * Base of pages with live feedback, such as BalancePage, with their pause and restart calls.
 */
namespace Aldimor;

public class BiofeedbackPage : Page
{
    public void pause()
    {
    }

    public void onRestart()
    {
    }

    public bool restartMax;
}

namespace Aldimor;

public class BiofeedbackPage : Page
{
    public void onRestart()
    {
    }

    public bool restartMax;
}

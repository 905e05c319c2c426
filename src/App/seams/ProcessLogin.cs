/*
 * Answers false to AutoLogin, so callers are told that nobody was signed in.
 */
namespace Aldimor;

public sealed class ProcessLogin : Behaviour
{
    public bool professional;

    public bool AutoLogin() => false;

    public void EndLogin()
    {
    }
}

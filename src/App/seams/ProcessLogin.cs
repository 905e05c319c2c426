namespace Aldimor;

public sealed class ProcessLogin : Behaviour
{
    public bool professional;

    public void EndLogin()
    {
    }
}

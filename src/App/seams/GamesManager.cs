/*
 * Carries the exitingGame flag, which is false until other code sets it.
 */
namespace Aldimor;

public sealed class GamesManager : Behaviour
{
    public bool exitingGame;
}

/*
 * Returns an enumerator over an empty array, so waiting on it ends at the first step.
 */
namespace Aldimor;

public sealed class PushHandler : Behaviour
{
    public IEnumerator waitForPatinentScene() => Array.Empty<object>().GetEnumerator();
}

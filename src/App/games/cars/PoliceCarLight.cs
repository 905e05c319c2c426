/*
 * Runs one endless routine from OnStart that swaps the two lights every half second; until the
 * first wait ends, both keep the active state they came with.
 */
namespace Aldimor.Games.Cars;

/// <summary>Two lights that take turns.</summary>
public sealed class PoliceCarLight : Behaviour
{
    private const float PhaseSeconds = 0.5f;

    public SceneObject firstLight = null!;
    public SceneObject secondLight = null!;

    protected override void OnStart() => StartRoutine(Alternate());

    private IEnumerator Alternate()
    {
        for (var first = true; ; first = !first)
        {
            yield return Wait.Seconds(PhaseSeconds);
            firstLight.SetActive(first);
            secondLight.SetActive(!first);
        }
    }
}

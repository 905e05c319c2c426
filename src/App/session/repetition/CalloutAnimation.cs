namespace Aldimor.Session;

/// <summary>Runs a callout's arrow frames, and opens and closes its plate of words with them.</summary>
public abstract class CalloutAnimation : FrameAnimation
{
    /// <summary>The plate, which holds the words.</summary>
    public required SceneObject plate;

    public required Callout callout;

    /// <summary>Whether the plate, with its words, is drawn now.</summary>
    public bool PlateShown => plate.IsActive;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowPlate(0);
    }

    protected override void OnDisable() => plate.SetActive(false);

    protected override void Reached(int frames) => ShowPlate(frames);

    private void ShowPlate(int frames)
    {
        var scale = callout.PlateScale(frames);
        plate.Transform.LocalScale = new Vector3(scale, scale, 1);
        plate.SetActive(scale > 0);
    }
}

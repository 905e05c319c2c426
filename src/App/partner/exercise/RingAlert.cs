namespace Aldimor.Partner;

/// <summary>The content of an <see cref="AlertPanel"/> on a ring page. It shows at once: the clip joins it if and when it can.</summary>
public sealed class RingAlert : Behaviour
{
    public Text text = null!;

    /// <summary>A second line under the first, shown as it is given; an alert without it says all in <see cref="text"/>.</summary>
    public Text? detail;
    public VideoPlayer videoPlayer = null!;

    /// <summary>The picture that stands in for the clip.</summary>
    public Image OverImage = null!;

    /// <summary>Controls beside the alert's place, of which it stays clear when it shows; it reaches as far as the first that shows.</summary>
    public SceneObject[] stopShortOf = [];

    /// <summary>Where the alert's right edge lies, from its right anchor, when no control stands beside it.</summary>
    private float? widestRight;

    /// <param name="words">In capitals, unless a detail follows: then they are a line of their own, and the detail is capitalised.</param>
    public void Show(string words, string? clip, Icons icon = Icons.WaterPercentAlert, string? details = null)
    {
        Say(words, details);
        OverImage.Sprite = Sprites.Of(icon);
        StopShortOfControls();
        Preload(clip);
        videoPlayer.Frame = 0;
        videoPlayer.Play();
        Slide(visible: true);
    }

    /// <summary>Readies a clip while the alert stays hidden, so that it plays as soon as the alert is shown with it.</summary>
    public void Preload(string? clip)
    {
        videoPlayer.Url = (clip == null ? null : PartnerClips.Find(clip)) ?? "";
        videoPlayer.Prepare();
    }

    /// <summary>Changes the words of the alert, which stays as it is.</summary>
    public void Say(string words, string? details = null)
    {
        if (detail is null || details is null)
            text.Value = words.ToUpperInvariant();
        else
            (text.Value, detail.Value) = (words, details.ToUpperInvariant());
    }

    public bool IsShown => Object.Require<AlertPanel>().isVisible;

    public void Hide() => Slide(visible: false);

    /// <summary>Keeps the alert on show for as long as what it warns of lasts; once released, it leaves in its usual time.</summary>
    public void Hold(bool held) => Object.Require<AlertPanel>().Hold(held);

    /// <summary>Takes the alert away at once, as when a reading in alarm makes its words wrong.</summary>
    public void Withdraw() => Object.Require<AlertPanel>().Withdraw();

    protected override void OnLateUpdate() => OverImage.Object.SetActive(!videoPlayer.IsPrepared);

    /// <summary>Ends the alert a gap before the first of <see cref="stopShortOf"/> that shows, whose width its words decide.</summary>
    private void StopShortOfControls()
    {
        if (stopShortOf is [])
            return;

        var transform = Object.Transform;
        var widest = widestRight ??= transform.OffsetMax.X;
        var right = Object.ScreenRect.Max.X - transform.OffsetMax.X + widest;
        if (stopShortOf.FirstOrDefault(control => control.IsActive) is { } first)
            right = Math.Min(right, first.ScreenRect.X - Sizes.Gap);
        transform.OffsetMax = transform.OffsetMax with { X = transform.OffsetMax.X + right - Object.ScreenRect.Max.X };
    }

    private void Slide(bool visible) => Object.Require<AlertPanel>().Slide(visible);
}

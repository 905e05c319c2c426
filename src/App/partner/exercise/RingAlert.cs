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

    /// <param name="words">In capitals, unless a detail follows: then they are a line of their own, and the detail is capitalised.</param>
    public void Show(string words, string? clip, Icons icon = Icons.WaterPercentAlert, string? details = null)
    {
        if (detail is null || details is null)
            text.Value = words.ToUpperInvariant();
        else
            (text.Value, detail.Value) = (words, details.ToUpperInvariant());
        OverImage.Sprite = Sprites.Of(icon);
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

    public void Hide() => Slide(visible: false);

    protected override void OnLateUpdate() => OverImage.Object.SetActive(!videoPlayer.IsPrepared);

    private void Slide(bool visible) => Object.Require<AlertPanel>().Slide(visible);
}

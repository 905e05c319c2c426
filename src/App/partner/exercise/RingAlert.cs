namespace Aldimor.Partner;

/// <summary>The content of an <see cref="AlertPanel"/> on a ring page. It shows at once: the clip joins it if and when it can.</summary>
public sealed class RingAlert : Behaviour
{
    public Text text = null!;
    public VideoPlayer videoPlayer = null!;

    /// <summary>The picture that stands in for the clip.</summary>
    public Image OverImage = null!;

    public void Show(string words, string? clip, Icons icon = Icons.WaterPercentAlert)
    {
        text.Value = words.ToUpperInvariant();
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

namespace Aldimor.Storage;

/// <summary>Keeps taps from the home scene during the content update. It is thin enough to show the programme button counting.</summary>
internal static class DownloadCoverScreen
{
    private const float Dimming = 0.2f;

    public static SceneObject Build() =>
        Kit.Screen("BlockImage",
                Kit.Chip("downloadNotice",
                        Kit.Spinner("downloadSpinner", Sizes.Icon),
                        Kit.Label("downloadNoticeText", key: "PREPARING_PROGRAMME").Lines(1))
                    .Tinted(Colors.Raised).At(Anchor.Bottom, 0, Sizes.Margin + Sizes.Gap))
            .Tinted(Colors.Scrim.WithAlpha(Dimming));
}

namespace Aldimor.Storage;

/// <summary>The two ways of saying that there is no network. A first start offline has no translations, so the texts stand ready.</summary>
internal static class NoConnectionScreen
{
    private const int PageOrder = 60;
    private const int BannerOrder = 200;
    /// <summary>The part of the banner in view: it hangs in the canvas's top margin, above every page's title and chips.</summary>
    public const float BannerShown = 56;

    /// <summary>The banner reaches beyond the top edge, so that only its lower corners are round.</summary>
    private const float BannerOverhang = 32;

    private const float BannerIcon = 40;

    /// <summary>A canvas of its own, whose dialog appears whenever the network is lost.</summary>
    /// <param name="notice">The dialog, for a <see cref="CheckConnection"/>.</param>
    public static SceneObject Page(out SceneObject notice)
    {
        var watch = new NoConnection();
        notice = Kit.Dialog("NoConnectionImg",
            Kit.Emblem("noConnectionEmblem", Icons.WifiOff, color: Colors.Orange),
            Kit.Title("noConnectionTitle", key: "NO_CONNECTION", text: "Nessuna connessione"),
            Kit.Note("noConnectionText", key: "NO_CONNECTION_ADVICE", text: "Controlla che il Wi-Fi sia attivo, poi riprova."),
            Kit.Row(
                Kit.SecondaryButton("continueOffline", key: "CONTINUE", text: "Continua", onClick: watch.Dismiss),
                Kit.PrimaryButton("retryConnection", key: "RETRY", text: "Riprova", onClick: watch.Retry, icon: Icons.Refresh)
                    .Ref(out Button retry)),
            Kit.QuietButton("exitOffline", key: "EXIT", text: "Esci", onClick: watch.Exit).Aligned(Align.Center)).Inactive();
        watch.retry = retry;
        return Kit.Root("NoConnection", PageOrder, notice).With(watch);
    }

    /// <summary>A canvas of its own with the banner, as wide as its words, which hangs from a point that starts above the screen.</summary>
    public static SceneObject Banner()
    {
        var popUp = new noconnectionPopUp();
        return Kit.Root("NoConnectionBanner", BannerOrder,
            new SceneObject("noconnectionPopUp",
                    Kit.Row(
                            Kit.Icon("offlineIcon", Icons.WifiOff, BannerIcon, Colors.Orange),
                            Kit.Label("offlineText", key: "OFFLINE_BANNER", text: "Nessuna connessione").Lines(1))
                        .Named("offlineBanner").Centered().Spaced(Sizes.SmallGap)
                        .Padded(new Insets(Left: Sizes.Gap, Top: BannerOverhang, Right: Sizes.Gap))
                        .Background(Colors.Raised, Sizes.SmallCorner).Height(BannerOverhang + BannerShown).At(Anchor.Top, 0, -BannerOverhang))
                .At(Anchor.Center, 0, noconnectionPopUp.HiddenY).With(popUp));
    }
}

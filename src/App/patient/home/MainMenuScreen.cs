/*
 * Builds the unfolding menu around a MainMenuPage, which the caller makes and must pass to both
 * Opener and Build, so that the line in the side menu unfolds this very panel. Build fills the
 * page's fields through Ref, and the page needs them all before it can highlight or unfold
 * anything. The page sits on the outer layer, which stays active, while only "MorePanel" inside it
 * is shown and hidden.
 */
namespace Aldimor.Patient;

/// <summary>The menu that unfolds from the foot of the side menu. An entry without an action is not shown.</summary>
internal static class MainMenuScreen
{
    private const float Width = 560;

    /// <summary>The line of the side menu that unfolds it.</summary>
    public static SceneObject Opener(MainMenuPage menu) =>
        Kit.MenuItem("toMore", Icons.DotsHorizontal, "HOME_MORE", onClick: menu.onMenuButtonPressed);

    public static SceneObject Build(MainMenuPage menu, Action settings, Action? help, Action? lessons, Action? signOut)
    {
        // Made ahead of the tree because the entries bind their methods; each is then attached to
        // its own entry.
        var (quit, ring) = (new Quit(), new ConnectO2());
        return Kit.Layer("MoreMenu",
                Kit.Layer("MorePanel",
                        Kit.Screen("MoreBackground").Tinted(Colors.Scrim).Tappable(menu.onBackgoundPressed),
                        Kit.Card("MoreCard",
                                Kit.Header(Kit.Subheading("MoreTitle", "HOME_MORE"), Kit.CloseButton("MoreClose", menu.onBackgoundPressed))
                                    .Padded(new Insets(Left: Sizes.MediumGap)),
                                Entry("moreLessons", Icons.PlayBoxMultiple, "HOME_LESSONS", lessons, menu.onVideoPressed)
                                    .Ref(out menu.videoLesonButton),
                                Entry("SendO2FileButton", Icons.CloudUpload, "HOME_SEND_DATA", ring.ConnectThe02, menu.onSendDataPressed)
                                    .With(ring).Ref(out menu.sendDataButton),
                                Entry("moreSettings", Icons.Cog, "SETTINGS", settings, menu.onSettingsPressed).Ref(out menu.settingsButton),
                                Entry("moreHelp", Icons.HelpCircle, "HELP", help, menu.onInfoPressed).Ref(out menu.infoButton),
                                Entry("moreSignOut", Icons.Logout, "LOGOUT_LABEL", signOut, menu.onLogoutPressed)
                                    .Ref(out menu.logoutButton),
                                Entry("moreQuit", Icons.Power, "HOME_CLOSE_APP", quit.QuitApp, menu.onClosePressed).With(quit)
                                    .Ref(out menu.closeAppButton))
                            .Padded(Sizes.MediumGap).Spaced(Sizes.TinyGap).Width(Width)
                            .At(Anchor.BottomLeft, Sizes.MediumGap, Sizes.Padding))
                    .Inactive().Ref(out menu.mainContainerPanel))
            .With(menu);
    }

    private static SceneObject Entry(string name, Icons icon, string key, Action? action, Action pressed)
    {
        // The page's handler runs first, then the entry's own action: "moreSettings" is
        // highlighted and its folding set for half a second later, and then the settings open.
        // With a null action the sum is just the handler.
        var entry = Kit.MenuItem(name, icon, key, onClick: pressed + action);
        // Hidden rather than left out, since MainMenuPage recolours every entry and updates the
        // lessons button without checking for null.
        return action == null ? entry.Inactive() : entry;
    }
}

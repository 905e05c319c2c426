namespace Aldimor.Patient;

/// <summary>The strip of new badges on a session's final page.</summary>
internal static class BadgesResultScreen
{
    private const float PictureSize = 128;

    /// <summary>Three badges fit beside each other, with room to spare, so that the strip scrolls only from the fourth.</summary>
    private const float EntryWidth = 552;

    public static SceneObject Build()
    {
        var panel = new BadgesResult { badgeTemplate = new Template("Badge", () => Entry().Width(EntryWidth)) };
        var strip = Kit.ScrollRow("unlockedBadges").Content(out panel.badgesParent).With(panel);
        panel.badgesParent.MinSize(width: Display.Width - 2 * Sizes.Margin).Justified(Align.Center);
        return strip;
    }

    /// <summary>A card for <see cref="BadgesResult.Describe"/> to fill.</summary>
    public static SceneObject Entry() =>
        Kit.Row(
                Kit.Picture("picture").Size(PictureSize),
                Kit.Stack(Kit.Label("title", key: "").Lines(1), Kit.Caption("description", key: "").Lines(3)).Spaced(0).Flex())
            .Spaced(Sizes.MediumGap).Padded(Sizes.MediumGap).Background(Colors.Panel);
}

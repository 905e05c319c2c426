namespace Aldimor.Patient;

/// <summary>A small card with a heading, such as those under today's session.</summary>
internal static class HomeCard
{
    /// <summary>The heading's row is the child "Heading".</summary>
    public static SceneObject Build(string name, string key, params IEnumerable<SceneObject?> content) =>
        Kit.Card(name, [Kit.Row(Kit.Subheading(name + "Title", key).Lines(1).Flex()).Named("Heading").Spaced(Sizes.SmallGap), .. content])
            .Padded((Sizes.Gap, Sizes.MediumGap)).Spaced(Sizes.TinyGap);

    /// <summary>Says why a card has nothing to show.</summary>
    public static SceneObject Empty(string name, string key) => Kit.Note(name, key).Centered().Flex();

    /// <summary>Makes the whole card a button, and marks it as one.</summary>
    public static SceneObject LeadsTo(this SceneObject card, Action onClick)
    {
        card.Child("Heading").Containing(Kit.Chevron());
        return card.Tappable(onClick);
    }
}

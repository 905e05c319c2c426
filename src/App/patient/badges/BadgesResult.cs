namespace Aldimor.Patient;

/// <summary>The panel of the badges that were earned in this session.</summary>
public sealed class BadgesResult : Behaviour
{
    /// <summary>A picture for each badge, named after its code.</summary>
    public IReadOnlyList<Sprite> badgesImages = BadgePictures.All;

    /// <summary>One entry: a picture, then two translated texts for the title and the description.</summary>
    public Template badgeTemplate = null!;
    public SceneObject badgesParent = null!;

    /// <summary>The entries, in the order of their award.</summary>
    public List<SceneObject> badgesUI { get; } = [];

    /// <summary>Makes an entry show a badge. Its texts translate themselves whenever they are shown.</summary>
    public static void Describe(SceneObject entry, string code, Sprite picture)
    {
        entry.Set<SpriteImage>(image => image.Sprite = picture);
        var translations = entry.GetAllInChildren<Translation>(includeInactive: true);
        (translations[0].code, translations[1].code) = (code + "_TITLE", code + "_DESC");
    }

    public void AddBadge(string code)
    {
        var picture = badgesImages.FirstOrDefault(image => image.Name == code) ?? throw new ArgumentException("Wrong badge code: " + code);
        badgesUI.Add(badgeTemplate.Instantiate(badgesParent, entry => Describe(entry, code, picture)));
    }
}

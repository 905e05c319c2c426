namespace Aldimor.Patient;

/// <summary>Lists every badge: first those that the patient has earned, then the others, locked.</summary>
public sealed class LoadBadges : Behaviour
{
    /// <summary>In the order of display, each named after its code.</summary>
    public IReadOnlyList<Sprite> badgesImages = BadgePictures.All;

    public Sprite notUnlocked = BadgePictures.Locked;
    public SceneObject listContent = null!;
    public required Template entryTemplate;

    /// <summary>Says how many are earned, of how many.</summary>
    public Text tally = null!;

    protected override void OnStart()
    {
        // Those of a session whose records a full disk keeps waiting count too, as its results and experience do, and so do those that
        // the clinic listed where a full disk keeps the list out.
        var codes = DB.Current.Get("patient_badges", ["code"]).Select(row => row["code"]).ToHashSet();
        codes.UnionWith(KeptBadges.Of(User.id));
        bool IsEarned(Sprite badge) => codes.Contains(badge.Name);

        foreach (var badge in badgesImages.OrderByDescending(IsEarned))
            entryTemplate.Instantiate(listContent,
                entry => BadgesResult.Describe(entry, badge.Name, IsEarned(badge) ? badge : notUnlocked));
        tally.Value = $"{badgesImages.Count(IsEarned)} / {badgesImages.Count}";
    }
}

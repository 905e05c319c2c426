namespace Aldimor.Patient;

/// <summary>
/// Shows the graphs of a patient who has a session with a score, and else the words that say there is none: the partner edition's runs
/// alone give them nothing to draw.
/// </summary>
public sealed class HistorySwitch : Behaviour
{
    public SceneObject graphs = null!;
    public SceneObject empty = null!;

    /// <summary>The key of the words that say there is none, while the words of a full disk stand in their place.</summary>
    private string? emptyKey;

    protected override void OnEnable()
    {
        var hasHistory = History.Scored().Count > 0;
        graphs.SetActive(hasHistory);
        empty.SetActive(!hasHistory);

        // A restart on a full disk loses the tablet's records of the sessions done on it meanwhile, which the clinic still counts: the
        // words say that the tablet is full rather than that the sessions will show.
        if (empty.GetInChildren<Translation>(includeInactive: true) is not { } words)
            return;
        emptyKey ??= words.code;
        // The partner edition's words say that its runs have no points, which is why its sessions may leave nothing to draw.
        var full = StorageNotice.UnstoredKey is { } note && !hasHistory && !Edition.IsPartner && History.MissesSessions() ? note : null;
        words.Rekey(full ?? emptyKey);
    }
}

using System.Globalization;

namespace Aldimor.Patient;

/// <summary>
/// Shows the graphs of a patient who has a session with a score, and else the words that say there is none: the partner edition's runs
/// alone give them nothing to draw.
/// </summary>
public sealed class HistorySwitch : Behaviour
{
    public SceneObject graphs = null!;
    public SceneObject empty = null!;

    /// <summary>The week's card, which has room for the count of the sessions that the clinic keeps, without the day of the last.</summary>
    public bool brief;

    /// <summary>Keeps a date on one line, rather than its day apart from its month.</summary>
    private const char NoBreakSpace = '\u00A0';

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
        // A patient whose sessions the clinic alone keeps is told so, rather than that they will show.
        var atClinic = full == null && !hasHistory ? History.OnlyAtClinic() : null;
        words.Enabled = atClinic == null;
        words.Rekey(full ?? emptyKey);
        if (atClinic is { } done)
            words.Object.Require<Text>().Value = KeptByClinic(done);
    }

    private string KeptByClinic((int Count, DateTime? Last) done)
    {
        var culture = Helper.CurrentCulture();
        var one = done.Count == 1;
        var kept = (brief ? null : done.Last) is { } last
            ? last.InText(I18nMgr.instance._(one ? "STATS_AT_CLINIC_ONE" : "STATS_AT_CLINIC"), "{1}", Written(last, culture), culture)
            : I18nMgr.instance._(one ? "STATS_AT_CLINIC_ONE_UNDATED" : "STATS_AT_CLINIC_UNDATED");
        // Sessions done here before another patient's sign-in are not said to be missing from this tablet for no reason.
        var cleared = SessionNumberText.ClearedHere(User.id)
            ? I18nMgr.instance._(brief ? "STATS_CLEARED_BRIEF" : "STATS_CLEARED") + " "
            : "";
        return $"{cleared}{kept.Replace("{0}", DbText.Of(done.Count))} "
            + I18nMgr.instance._(brief ? "STATS_WEEK_FROM_NOW" : PulmoraTranslation.KeyOf("STATS_FROM_NOW"));
    }

    /// <summary>A day, with its year only when it is not this one's.</summary>
    private static string Written(DateTime day, CultureInfo culture)
    {
        var written = day.Year == Clock.Today.Year ? day.DayMonth(culture) : day.DayMonthYear(culture);
        return written.Replace(' ', NoBreakSpace);
    }
}

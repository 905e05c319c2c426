namespace Aldimor.GUI.Core;

/// <summary>A notice for the patient.</summary>
public sealed class NotificationEntity(int id, string payLoad, NotificationEntity.Typology typology, DateTime date, string url)
{
    /// <summary>The members' names are translation keys.</summary>
    public enum Typology
    {
        PERSONAL_NOTIFICATION,
        GENERIC_NOTIFICATION,
    }

    public int id { get; set; } = id;

    /// <summary>The text shown.</summary>
    public string payLoad { get; set; } = payLoad;

    public Typology typology { get; set; } = typology;

    public DateTime date { get; set; } = date;

    /// <summary>A link that comes with the notice; empty for none.</summary>
    public string url { get; set; } = url;

    public bool read { get; set; }

    public void readMe() => read = true;
}

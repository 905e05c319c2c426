namespace Aldimor.Storage.Legacy;

/// <summary>A call that waits in the <see cref="CallBuffer"/>. It stays the same call once it has been sent.</summary>
public sealed class BufferEntry : StoredRecord
{
    public enum STATE
    {
        UNSENT,
        SENT,
    }

    public string endPoint { get; set; } = "";
    public string resource { get; set; } = "";
    public string jsonPayload { get; set; } = "";
    public STATE state { get; set; }

    internal override string Table => "buffer_entry";

    private (int, string, string, string) Identity => (ID, endPoint, resource, jsonPayload);

    public override bool Equals(object? obj) => obj is BufferEntry other && Identity == other.Identity;

    public override int GetHashCode() => Identity.GetHashCode();

    public override string ToString() =>
        $"[BufferEntry: ID={ID},endPoint={endPoint}, resource={resource}, jsonPayload={jsonPayload}, state={state}]";
}

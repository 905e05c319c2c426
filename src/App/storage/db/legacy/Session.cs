namespace Aldimor.Storage.Legacy;

/// <summary>A patient's sign-in on one device.</summary>
public sealed class Session : StoredRecord
{
    private const int TokenLength = 24;

    public Session()
    {
    }

    public Session(string user_name, string uuid, int user_id)
    {
        this.user_name = user_name;
        this.uuid = uuid;
        this.user_id = user_id;
        token = EncodeExtensions.RandomBase58(TokenLength);
        valid = 1;
    }

    public string user_name { get; set; } = "";
    public int user_id { get; set; }

    /// <summary>The device's unique identifier.</summary>
    public string uuid { get; set; } = "";

    public string token { get; set; } = "";

    /// <summary>1 until the session is invalidated.</summary>
    public int valid { get; set; }

    internal override string Table => "session";
}

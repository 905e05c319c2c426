using System.Text;
using Tarvo.Engine.Web;

namespace Aldimor.Storage;

/// <inheritdoc/>
public sealed class Get(string email) : AbsCall(email)
{
    /// <summary>A routine that sends the request and calls back with the answer, unless <paramref name="mb"/> goes first.</summary>
    public IEnumerator do_call(string url, Action<Response>? callback, Behaviour mb) => Complete("GET", url, callback, mb);
}

/// <inheritdoc/>
public class Post(string email) : AbsCall(email)
{
    private string json = "";

    /// <summary>The body in the bytes that go out, which the replay's worker encoded; null: the body is encoded as it is sent.</summary>
    internal byte[]? Encoded { get; init; }

    /// <inheritdoc cref="Get.do_call"/>
    public IEnumerator do_call(string url, string? json, Action<Response>? callback, Behaviour mb)
    {
        this.json = json ?? "";
        return Complete("POST", url, callback, mb);
    }

    protected override void SetUploadHandler(WebRequest request)
    {
        // The replay's worker logs the bodies that it encodes.
        if (Encoded is null)
            Helper.LogV("parameters: " + LogMask.CutAtPassword(json));
        request.Body = Encoded ?? Encoding.UTF8.GetBytes(json);
    }

    protected override void SetHeaders(WebRequest request)
    {
        base.SetHeaders(request);
        request.Headers["Content-Type"] = "application/json";
    }
}

/// <summary>An edit. The server expects it as a POST, so that is what goes out.</summary>
public sealed class Put(string email) : Post(email);

/// <summary>A DELETE, which never touches the stored session.</summary>
public sealed class Delete(string email) : AbsCall(email)
{
    protected override bool UpdatesSession => false;

    /// <inheritdoc cref="Get.do_call"/>
    public IEnumerator do_call(string url, Action<Response>? callback, Behaviour mb) => Complete("DELETE", url, callback, mb);
}

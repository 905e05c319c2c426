using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Tarvo.Engine;

namespace Tarvo.DemoClinic;

/// <summary>The way of every request: it is handled, and the state and the record are on disk, before any of the answer leaves.</summary>
internal sealed class Dispatcher(ClinicStore store, RequestRecord record, Faults faults, MediaLibrary media, InstallerNames installers)
{
    private const int PaddingChunkBytes = 64 * 1024;

    private static readonly Reply WebPage = Reply.Text("<html><body><h1>Welcome to the guest network</h1></body></html>", "text/html");

    public async Task ServeAsync(HttpContext context)
    {
        // The server would tell the real time, which the application logs: no two simulated runs would be alike.
        context.Response.Headers.Date = Clock.Now.ToString("R");
        using var reader = new StreamReader(context.Request.Body);
        var body = await reader.ReadToEndAsync(context.RequestAborted);
        var fault = faults.Take(context.Request.Path + context.Request.QueryString, body);
        var reply = store.Use(state => Settle(new Call(context.Request, body, state, media, installers), fault));

        if (fault?.Kind == FaultKind.Kill)
            faults.KillProcess();
        if (fault?.Kind == FaultKind.Stall)
            await Clock.StallAsync(fault.Delay, context.RequestAborted);

        if (fault?.Kind is FaultKind.Drop or FaultKind.Kill)
            context.Abort();
        else if (fault?.Kind is FaultKind.Endless or FaultKind.Oversized)
            await SendPaddedAsync(context, reply, fault.Kind == FaultKind.Endless ? null : Math.Max(fault.Bytes, reply.Body.Length));
        else
            await SendAsync(context.Response, reply, fault?.Kind == FaultKind.Half ? reply.Body.Length / 2 : reply.Body.Length);
    }

    private Reply Settle(Call call, Fault? fault)
    {
        var reply = fault?.Kind switch
        {
            FaultKind.Fail => Reply.Error(fault.Status, "the clinic was told to fail"),
            FaultKind.Drop => Reply.Error(0, "the clinic was told to drop the connection"),
            FaultKind.Nonsense => WebPage,
            FaultKind.Shape => Misshapen(Handle(call)),
            FaultKind.Edit => Edited(Handle(call), fault.Member, fault.Value),
            FaultKind.Repeat => Repeated(Handle(call), fault.Member, fault.Copies),
            FaultKind.Expire => Handle(Expired(call)),
            _ => Handle(call),
        };
        record.Append(call, reply, fault);
        return reply;
    }

    private Reply Handle(Call call)
    {
        try
        {
            var reply = Routes.All.Answer(call);
            if (call.IsApi)
                store.Save();
            return reply;
        }
        catch (Refusal refusal)
        {
            return Reply.Error(refusal.Status, refusal.Message);
        }
        catch (Exception exception)
        {
            Log.Uncaught(exception, "demo clinic");
            return Reply.Error(StatusCodes.Status500InternalServerError, exception.Message);
        }
    }

    /// <summary>The reply's keys, with nothing in them: what a server that has changed its mind about a field may send.</summary>
    private static Reply Misshapen(Reply reply)
    {
        JsonNode? tree;
        try
        {
            tree = JsonNode.Parse(reply.Body);
        }
        catch (JsonException)
        {
            tree = new JsonObject { ["data"] = null };
        }

        return Reply.Text(Emptied(tree)?.ToJsonString() ?? "null") with { Status = reply.Status };

        static JsonNode? Emptied(JsonNode? node) => node switch
        {
            JsonObject members => new JsonObject(members.Select(member => KeyValuePair.Create(member.Key, Emptied(member.Value)))),
            JsonArray items => new JsonArray([.. items.Take(1).Select(Emptied)]),
            _ => null,
        };
    }

    private static Call Expired(Call call)
    {
        call.State.Tokens.Clear();
        return call;
    }

    /// <summary>
    /// The reply with the members of that name holding the value. The value is set into the text as it is written, for a reader of JSON
    /// may refuse to write it.
    /// </summary>
    private static Reply Edited(Reply reply, string member, string value)
    {
        JsonNode? tree;
        try
        {
            tree = JsonNode.Parse(reply.Body);
        }
        catch (JsonException)
        {
            return reply;
        }

        const string marker = "the-demo-clinic-edits-this-value";
        Mark(tree);
        var text = (tree?.ToJsonString() ?? "null").Replace($"\"{marker}\"", value, StringComparison.Ordinal);
        return Reply.Text(text) with { Status = reply.Status, Headers = reply.Headers };

        void Mark(JsonNode? node)
        {
            if (node is JsonArray items)
            {
                foreach (var item in items)
                    Mark(item);
            }
            else if (node is JsonObject members)
            {
                foreach (var name in members.Select(pair => pair.Key).ToList())
                {
                    if (name == member)
                        members[name] = marker;
                    else
                        Mark(members[name]);
                }
            }
        }
    }

    /// <summary>
    /// The reply with the items of every list of that name there so many times over, one copy after the other. The copies are put
    /// together as text, as a server would write them, so that the clinic does not hold a tree of them all.
    /// </summary>
    private static Reply Repeated(Reply reply, string member, int copies)
    {
        JsonNode? tree;
        try
        {
            tree = JsonNode.Parse(reply.Body);
        }
        catch (JsonException)
        {
            return reply;
        }

        const string marker = "the-demo-clinic-repeats-list-";
        List<string> lists = [];
        Mark(tree);
        var parts = (tree?.ToJsonString() ?? "null").Split($"\"{marker}");
        using var body = new MemoryStream();
        body.Write(Encoding.UTF8.GetBytes(parts[0]));
        foreach (var part in parts.Skip(1))
        {
            // Each part begins with the number of its list and the marker's closing quote.
            var end = part.IndexOf('"', StringComparison.Ordinal);
            var items = Encoding.UTF8.GetBytes(lists[int.Parse(part[..end], System.Globalization.CultureInfo.InvariantCulture)][1..^1]);
            body.WriteByte((byte)'[');
            for (var copy = 0; copy < copies && items.Length > 0; copy++)
            {
                if (copy > 0)
                    body.WriteByte((byte)',');
                body.Write(items);
            }

            body.WriteByte((byte)']');
            body.Write(Encoding.UTF8.GetBytes(part[(end + 1)..]));
        }

        return reply with { Body = body.ToArray() };

        void Mark(JsonNode? node)
        {
            if (node is JsonArray items)
            {
                foreach (var item in items)
                    Mark(item);
            }
            else if (node is JsonObject members)
            {
                foreach (var name in members.Select(pair => pair.Key).ToList())
                {
                    if (name == member && members[name] is JsonArray list)
                    {
                        lists.Add(list.ToJsonString());
                        members[name] = marker + Number(lists.Count - 1);
                    }
                    else
                    {
                        Mark(members[name]);
                    }
                }
            }
        }

        static string Number(int index) => index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The reply, padded with blanks: what is valid JSON, a sound or a video stays so, and only its length gives it away. Without a length
    /// it goes on until the application hangs up.
    /// </summary>
    private static async Task SendPaddedAsync(HttpContext context, Reply reply, long? length)
    {
        var response = context.Response;
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = reply.ContentType;
        response.ContentLength = length;
        await response.Body.WriteAsync(reply.Body, context.RequestAborted);

        var blanks = new byte[PaddingChunkBytes];
        Array.Fill(blanks, (byte)' ');
        for (var sent = (long)reply.Body.Length; length is null || sent < length; sent += blanks.Length)
        {
            var count = (int)Math.Min(blanks.Length, (length ?? long.MaxValue) - sent);
            await response.Body.WriteAsync(blanks.AsMemory(0, count), context.RequestAborted);
        }
    }

    /// <summary>Kestrel closes the connection when fewer bytes are sent than were announced.</summary>
    private static async Task SendAsync(HttpResponse response, Reply reply, int length)
    {
        response.StatusCode = reply.Status;
        response.ContentType = reply.ContentType;
        response.ContentLength = reply.Body.Length;
        foreach (var (name, value) in reply.Headers)
            response.Headers[name] = value;
        await response.Body.WriteAsync(reply.Body.AsMemory(0, length));
    }
}

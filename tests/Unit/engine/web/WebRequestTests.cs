/*
 * Runs WebRequest against a small Kestrel server inside the process. Each test gets a server of
 * its own from the constructor; Answer picks the behaviour by path, and Complete sends a request
 * and runs the stage until it is done. The server's delays and the requests' limits go by the test
 * clock, so waits of seconds or an hour cost little real time. A request that fails is expected to
 * end with code 0, and its error says why.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Tarvo.Engine.Web;

namespace Tarvo.Tests;

public sealed class WebRequestTests : StageTest
{
    private readonly WebApplication server;

    public WebRequestTests()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system choose a free port, which Address reads back from Urls once the
        // server has started.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        server = builder.Build();
        server.Run(Answer);
        server.StartAsync().Wait();
    }

    public override void Dispose()
    {
        ((IDisposable)server).Dispose();
        base.Dispose();
    }

    [Fact]
    public void An_empty_header_differs_from_an_absent_one_in_any_case()
    {
        var request = Complete(new WebRequest("GET", Address("/")));
        Assert.Equal((200, "è", 1f, null), (request.Code, request.Text, request.Progress, request.Error));
        // Looked up in capitals though sent in small letters. The empty value is present, while
        // the header that was not sent is missing from the dictionary.
        Assert.Equal("", request.ResponseHeaders!["ACCESS-TOKEN"]);
        Assert.False(request.ResponseHeaders.ContainsKey("client"));
    }

    [Fact]
    public void Only_a_plain_download_follows_a_redirect()
    {
        Assert.Equal(200, Complete(new WebRequest("GET", Address("/moved"))).Code);
        // A header of the caller's own, or a method other than GET, makes the redirect itself the
        // answer, so the header is not carried on to another address.
        Assert.Equal(302, Complete(new WebRequest("GET", Address("/moved")) { Headers = { ["client"] = "secret" } }).Code);
        Assert.Equal(302, Complete(new WebRequest("POST", Address("/moved"))).Code);
    }

    [Fact]
    public void A_silent_server_or_a_missing_network_gives_no_answer()
    {
        var silent = Complete(new WebRequest("GET", Address("/silent")) { Timeout = TimeSpan.FromSeconds(5) });
        // The five seconds are measured on the test clock: the request gave up by its own timeout,
        // long before the server's hour was over.
        Assert.InRange(Clock.Elapsed.TotalSeconds, 5, 6);

        Network.IsReachable = false;
        foreach (var request in (WebRequest[])[silent, Complete(new WebRequest("GET", Address("/")))])
            Assert.Equal((0, null, true), (request.Code, request.ResponseHeaders, request.Error is not null));
    }

    [Fact]
    public void An_answer_past_its_limit_is_none_and_leaves_no_file()
    {
        var file = Path.Combine(Runtime.DataPath, "body.part");
        // The first answer announces its length, so it can be refused from its headers; the second
        // does not, and its excess shows only as the body is read.
        foreach (var request in (WebRequest[])[
            new WebRequest("GET", Address("/long?announce=1")) { MaxBytes = 1000, BodyFile = file },
            new WebRequest("GET", Address("/long")) { MaxBytes = 1000 }])
        {
            AssertNone(Complete(request), "longer than 1000 bytes", file);
        }
        // A body of just the limit, 2000 of 2000 bytes, is accepted. It goes to the file, so Data
        // stays empty.
        var whole = Complete(new WebRequest("GET", Address("/long")) { MaxBytes = 2000, BodyFile = file });
        Assert.Equal((200, 0, 2000L), (whole.Code, whole.Data.Length, new FileInfo(file).Length));
    }

    /// <summary>
    /// On its own: the trickle goes on stalling on the test clock for a while after the request gives up, and would run a later
    /// request's idle time out.
    /// </summary>
    [Fact]
    public void An_answer_past_its_deadline_is_none_and_leaves_no_file()
    {
        var file = Path.Combine(Runtime.DataPath, "body.part");
        // A byte arrives about once a second, so silence does not end this request; the deadline
        // on the whole of it must.
        var request = new WebRequest("GET", Address("/trickle")) { Deadline = TimeSpan.FromSeconds(20), BodyFile = file };
        AssertNone(Complete(request), "took longer than allowed", file);
    }

    private void AssertNone(WebRequest request, string error, string file)
    {
        // The file may outlive IsDone for a moment, so its removal is waited for. Where no file
        // was asked for, this is met at once.
        RunUntil(() => !File.Exists(file));
        Assert.Equal((0, 0), (request.Code, request.Data.Length));
        Assert.Contains(error, request.Error);
    }

    private static async Task Answer(HttpContext context)
    {
        if (context.Request.Path == "/long")
        {
            // Without a length the server sends the body in chunks, and the client cannot know its
            // size beforehand.
            context.Response.ContentLength = context.Request.Query.ContainsKey("announce") ? 2000 : null;
            await context.Response.WriteAsync(new string('x', 2000));
            return;
        }

        if (context.Request.Path == "/trickle")
        {
            // Never silent for long, and never done.
            while (!context.RequestAborted.IsCancellationRequested)
            {
                await context.Response.WriteAsync("x");
                // Without the flush the bytes could gather in the server's buffer, and the client
                // would see silence.
                await context.Response.Body.FlushAsync();
                await Clock.StallAsync(TimeSpan.FromSeconds(1), context.RequestAborted);
            }
        }

        if (context.Request.Path == "/silent")
            await Clock.StallAsync(TimeSpan.FromHours(1), context.RequestAborted);
        // Sets the status and the target but does not return, so the moved answer also carries the
        // header and body below.
        if (context.Request.Path == "/moved")
            context.Response.Redirect("/");
        context.Response.Headers["access-token"] = "";
        await context.Response.WriteAsync("è");
    }

    private string Address(string path) => server.Urls.Single() + path;

    private WebRequest Complete(WebRequest request)
    {
        request.Send();
        RunUntil(() => request.IsDone);
        return request;
    }
}

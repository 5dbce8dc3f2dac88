/*
 * Sends requests through the engine's WebService to a LoopbackServer, and in one test to local
 * files, then checks both what the caller gets back and what the server recorded. A test scripts
 * the server, builds a HeadlessHost, takes the service from its runtime and sends. Replies are
 * delivered as the host steps frames, so WebTestSteps.StepUntilDone has to run between Send and
 * the assertions. Server and host are built anew in each test that uses them, so scripts and
 * recorded requests do not carry over.
 */
using Tallyfern.Engine.Testing;

namespace Tallyfern.Engine.Tests.Net;

public sealed class LoopbackServerTests
{
    [Fact]
    public void A_scripted_reply_comes_back_with_status_headers_and_body_and_the_request_is_recorded()
    {
        using var server = new LoopbackServer();
        server.Reply("/api/user/save", new LoopbackReply(LoopbackReplyKind.Respond, 201, "{\"saved\":true}"u8.ToArray(),
            Headers: new Dictionary<string, string> { ["X-Server"] = "loop" }));
        using var host = new HeadlessHost();
        var web = host.Runtime.GetRequiredService<WebService>();
        // The server's address already ends in a slash, so "api" is added bare. The service puts
        // the slash between "api" and "user/save", which gives /api/user/save.
        web.BaseAddress = server.BaseAddress + "api";

        var request = web.Post("user/save?vid=3", "{\"coins\":60}").SetHeader("Authorization", "token-1").Send();
        WebTestSteps.StepUntilDone(host, request);

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal(201, request.Status);
        Assert.Equal("{\"saved\":true}", request.Text);
        // The header was scripted as X-Server and is read here in lower case, so the lookup must
        // ignore case.
        Assert.Equal("loop", request.ResponseHeaders["x-server"]);
        // Single also fails if the request reached the server twice.
        var seen = Assert.Single(server.Requests);
        Assert.Equal(WebMethod.Post, seen.Method);
        // The reply was scripted for the path alone. The query takes no part in the match but must
        // still arrive.
        Assert.Equal("/api/user/save?vid=3", seen.Url.PathAndQuery);
        Assert.Equal("{\"coins\":60}", seen.BodyText);
        Assert.Equal("token-1", seen.Header("Authorization"));
        // The test sets no content type, so this is what a string body gets by default. StartsWith
        // leaves room for a charset after it.
        Assert.StartsWith("application/json", seen.Header("Content-Type"));
    }

    [Fact]
    public void A_doubled_slash_reaches_the_path_and_what_is_not_scripted_goes_to_the_handler()
    {
        using var server = new LoopbackServer();
        server.Reply("/level/weekHot", 200, "scripted");
        // Asked about paths that have no script. Returning null declines the request, which then
        // ends as a 404, as team/search shows below.
        server.Handle(r => r.Url.AbsolutePath == "/team/lists" ? LoopbackReply.Text(200, "handled " + r.Url.Query) : null);
        using var host = new HeadlessHost();
        var web = host.Runtime.GetRequiredService<WebService>();

        string Get(string url)
        {
            var request = web.Get(url).Send();
            WebTestSteps.StepUntilDone(host, request);
            return request.Status + " " + request.Text;
        }

        // The address ends in a slash and the path starts with one, so //level/weekHot is
        // requested. The script for /level/weekHot must still answer.
        Assert.Equal("200 scripted", Get(server.BaseAddress + "/level/weekHot"));
        Assert.Equal("200 handled ?x=1", Get(server.BaseAddress + "/team/lists?x=1"));
        Assert.StartsWith("404", Get(server.BaseAddress + "team/search"));
        // Get waits for each reply before the next request goes out, so index 0 is the
        // doubled-slash request, recorded with a single slash.
        Assert.Equal("/level/weekHot", server.Requests[0].Url.AbsolutePath);
    }

    [Fact]
    public void Put_sends_its_bytes()
    {
        using var server = new LoopbackServer();
        // Scripted without a leading slash here and with one in the tests above; both forms match.
        server.Reply("upload", 200, "ok");
        using var host = new HeadlessHost();
        var web = host.Runtime.GetRequiredService<WebService>();
        web.BaseAddress = server.BaseAddress;

        // The byte 250 cannot occur in UTF-8, so a body that passed through text on its way would
        // arrive changed.
        var request = web.Put("upload", [1, 2, 3, 250]).Send();
        WebTestSteps.StepUntilDone(host, request);

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal(new byte[] { 1, 2, 3, 250 }, Assert.Single(server.Requests).Body);
    }

    [Fact]
    public void A_multipart_form_arrives_as_named_sections()
    {
        using var server = new LoopbackServer();
        server.Reply("upload", 200, "ok");
        using var host = new HeadlessHost();
        var web = host.Runtime.GetRequiredService<WebService>();
        web.BaseAddress = server.BaseAddress;

        var request = new WebRequest(WebMethod.Post, "upload").SetBody([
            WebFormSection.Field("uid", "42"),
            new WebFormSection("avatar", [0x89, 0x50, 0x4E, 0x47], "me.png", "image/png"),
        ]);
        request.Send();
        WebTestSteps.StepUntilDone(host, request);

        var seen = Assert.Single(server.Requests);
        var type = seen.Header("Content-Type")!;
        Assert.StartsWith("multipart/form-data; boundary=", type);
        // The header may carry the boundary in quotes, which are not part of the delimiter used in
        // the body.
        var boundary = type["multipart/form-data; boundary=".Length..].Trim('"');
        var text = System.Text.Encoding.Latin1.GetString(seen.Body);
        // The blank line directly after the name shows that a plain field carries no Content-Type
        // of its own, unlike the file section below.
        Assert.Contains("Content-Disposition: form-data; name=\"uid\"\r\n\r\n42\r\n", text);
        Assert.Contains("name=\"avatar\"; filename=\"me.png\"\r\nContent-Type: image/png\r\n\r\n\u0089PNG\r\n", text);
        Assert.EndsWith("--" + boundary + "--\r\n", text);
    }

    /// <summary>
    /// Each row holds a label, the reply, the expected status and the expected error. Status 0
    /// stands for no usable reply, and an empty error accepts any text that is not blank.
    /// </summary>
    public static TheoryData<string, LoopbackReply, int, string> BadReplies() => new()
    {
        { "an error status", LoopbackReply.Text(404, "{\"msg\":\"gone\"}"), 404, "HTTP 404" },
        { "garbage", LoopbackReply.Garbage, 0, "" },
        { "a dropped connection", LoopbackReply.Close, 0, "" },
        { "a cut-off body", LoopbackReply.Truncated("{\"level\":[1,2,3"), 0, "" },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void Bad_replies_end_as_errors_without_throwing(string label, LoopbackReply reply, int status, string error)
    {
        using var server = new LoopbackServer();
        server.Reply("bad", reply);
        using var host = new HeadlessHost();
        var web = host.Runtime.GetRequiredService<WebService>();
        web.BaseAddress = server.BaseAddress;

        var request = web.Get("bad").Send();
        WebTestSteps.StepUntilDone(host, request);

        // The label is the failure message, so it tells which row broke.
        Assert.False(request.IsSuccess, label);
        Assert.Equal(status, request.Status);
        Assert.False(string.IsNullOrWhiteSpace(request.Error));
        if (error.Length > 0) Assert.Equal(error, request.Error);
        // An error status still hands over the body, so the caller can read the server's own
        // message.
        if (status == 404) Assert.Equal("{\"msg\":\"gone\"}", request.Text);
    }

    [Fact]
    public void A_silent_server_times_out_at_the_request_time_out()
    {
        using var server = new LoopbackServer();
        server.Reply("slow", LoopbackReply.Hang);
        using var host = new HeadlessHost();
        var web = host.Runtime.GetRequiredService<WebService>();
        web.BaseAddress = server.BaseAddress;
        var request = web.Get("slow");
        // Far below the 10 seconds StepUntilDone allows, so the request's own limit ends the wait
        // and not a TimeoutException from the helper.
        request.Timeout = TimeSpan.FromMilliseconds(300);
        var started = System.Diagnostics.Stopwatch.StartNew();

        request.Send();
        WebTestSteps.StepUntilDone(host, request);

        Assert.StartsWith("Request timed out after", request.Error);
        // The lower bound proves that the request did wait, with 50 ms of slack under the 300 ms
        // limit. The upper one leaves room for a slow machine.
        Assert.InRange(started.Elapsed.TotalSeconds, 0.25, 5);
    }

    [Fact]
    public void File_addresses_read_local_files()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, "picture.bin");
        Directory.CreateDirectory(host.DataFolder);
        File.WriteAllBytes(path, [9, 8, 7]);
        var web = host.Runtime.GetRequiredService<WebService>();

        // No base address is set: a file address is absolute and needs no server.
        var found = web.Get(new Uri(path).AbsoluteUri).Send();
        var missing = web.Get(new Uri(path + ".none").AbsoluteUri).Send();
        WebTestSteps.StepUntilDone(host, found);
        WebTestSteps.StepUntilDone(host, missing);

        Assert.Equal(new byte[] { 9, 8, 7 }, found.Bytes);
        // A missing file is reported as a web server would report it, so callers can treat both
        // alike.
        Assert.Equal(404, missing.Status);
        Assert.False(missing.IsSuccess);
    }
}

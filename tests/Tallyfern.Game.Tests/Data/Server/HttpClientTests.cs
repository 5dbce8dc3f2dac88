/*
 * Tests the HttpClient component over a loopback server: what it sends, which callbacks run and in
 * what order, and what Status, Data and ErrorMsg hold afterwards. Start creates a client on the
 * rig's owner object, records each callback as a word in a list and calls Request. Nothing
 * completes until the rig is run, so tests wait with RunUntil and then often settle, to catch a
 * callback that should not come.
 */
using System.Text;
using Tallyfern.Engine;
using Tallyfern.Engine.Testing;
using Tallyfern.Game.Data.Server.Http;
using HttpClient = Tallyfern.Game.Data.Server.Http.HttpClient;

namespace Tallyfern.Game.Tests.Data.Server;

public sealed class HttpClientTests : IDisposable
{
    private readonly ServerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The callbacks are set before Request, because "post" may be recorded while that call is
    /// still running. The list keeps their order, which several tests compare.
    /// </summary>
    private (HttpClient Client, List<string> Outcomes) Start(HttpClientBuilder builder, bool encode = false)
    {
        var outcomes = new List<string>();
        var client = HttpClient.Create(_rig.Owner, builder);
        client.IsEncode = encode;
        client.OnSuccess = () => outcomes.Add("success");
        client.OnError = () => outcomes.Add("error");
        client.OnPost = () => outcomes.Add("post");
        client.Request();
        return (client, outcomes);
    }

    [Fact]
    public void An_encoded_reply_arrives_as_the_Base64_of_its_bytes_and_the_client_then_leaves()
    {
        // A zero byte and 0xff would not survive a trip through text. As Base64 the four bytes are
        // "e30A/w==".
        var bytes = new byte[] { 0x7b, 0x7d, 0x00, 0xff };
        _rig.Server.Reply("blob", LoopbackReply.Bytes(200, bytes));
        var (client, outcomes) = Start(new HttpClientBuilder().Path("blob"), encode: true);
        _rig.RunUntil(() => outcomes.Count > 0);
        Assert.Equal(new[] { "success" }, outcomes);
        Assert.Equal(Convert.ToBase64String(bytes), client.Data);
        Assert.Equal(200, client.Status);
        _rig.Settle(2);
        // The component has removed itself from its owner; the reference held by the test is why
        // Data and Status could still be read.
        Assert.Null(_rig.Owner.GetComponent<HttpClient>());
    }

    [Fact]
    public void A_post_sends_its_text_body_with_its_type_and_headers_once_however_often_it_is_started()
    {
        _rig.Server.Reply("echo", 200, "{}");
        var builder = new HttpClientBuilder().Path("echo").Method(HttpRequestMethod.Post).ContentType("application/json")
            .Header("X-One", 1).Body("{\"a\":\"é\"}");
        var (client, outcomes) = Start(builder);
        // The second start must do nothing: one request at the server, and "post" and "success"
        // once each.
        client.Request();
        _rig.RunUntil(() => outcomes.Contains("success"));
        _rig.Settle();
        var sent = Assert.Single(_rig.Server.Requests);
        Assert.Equal(WebMethod.Post, sent.Method);
        Assert.Equal("{\"a\":\"é\"}", sent.BodyText);
        Assert.StartsWith("application/json", sent.Header("Content-Type"));
        Assert.Equal("1", sent.Header("X-One"));
        Assert.Equal(new[] { "post", "success" }, outcomes);
    }

    /// <summary>
    /// The body is compared byte for byte, so the values must not pass through any text conversion.
    /// </summary>
    [Fact]
    public void A_put_sends_its_bytes()
    {
        _rig.Server.Reply("up", 200, "{}");
        var (_, outcomes) = Start(new HttpClientBuilder().Path("up").Method(HttpRequestMethod.Put).Bytes(new byte[] { 1, 2, 3 }));
        _rig.RunUntil(() => outcomes.Count > 0);
        var sent = Assert.Single(_rig.Server.Requests);
        Assert.Equal(WebMethod.Put, sent.Method);
        Assert.Equal(new byte[] { 1, 2, 3 }, sent.Body);
    }

    /// <summary>
    /// Status is the HTTP code when a full reply arrived and 0 otherwise, even for a reply cut
    /// short. The 404 row has a valid envelope as its body, which must not turn it into a success.
    /// </summary>
    public static TheoryData<string, LoopbackReply, int> Failures => new()
    {
        { "HTTP 404", LoopbackReply.Text(404, "{\"code\":0}"), 404 },
        { "HTTP 500", LoopbackReply.Text(500, "oops", "text/plain"), 500 },
        { "garbage", LoopbackReply.Garbage, 0 },
        { "cut short", LoopbackReply.Truncated("{\"code\":0,\"data\":"), 0 },
        { "dropped", LoopbackReply.Close, 0 },
        { "silence", LoopbackReply.Hang, 0 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_reaches_the_error_branch_alone_with_its_status_and_reason(string _, LoopbackReply reply, int status)
    {
        _rig.Server.Reply("x", reply);
        if (reply.Kind == LoopbackReplyKind.Hang) ServerSettings.TimeoutSeconds = ServerRig.ShortTimeoutSeconds;
        var (client, outcomes) = Start(new HttpClientBuilder().Path("x"));
        _rig.RunUntil(() => outcomes.Count > 0);
        // Time for a wrong second callback, so that "error" alone is a real result.
        _rig.Settle();
        Assert.Equal(new[] { "error" }, outcomes);
        Assert.Equal(status, client.Status);
        Assert.Equal("", client.Data);
        Assert.NotEqual("", client.ErrorMsg);
    }

    [Fact]
    public void A_post_with_nothing_to_send_fails_without_a_request()
    {
        var (client, outcomes) = Start(new HttpClientBuilder().Path("con/udu").Method(HttpRequestMethod.Post));
        // The failure is not reported inside Request; it comes once the rig runs, so a caller can
        // finish its own setup first.
        Assert.DoesNotContain("error", outcomes);
        _rig.RunUntil(() => outcomes.Contains("error"));
        _rig.Settle();
        Assert.Empty(_rig.Server.Requests);
        // "post" still runs, and before the error, although nothing is sent.
        Assert.Equal(new[] { "post", "error" }, outcomes);
        Assert.NotEqual("", client.ErrorMsg);
    }

    [Fact]
    public void Without_a_server_address_a_request_fails_in_the_next_frame_with_the_reason()
    {
        ServerSettings.BaseUrl = "";
        var (client, outcomes) = Start(new HttpClientBuilder().Path("level/weekHot"));
        // The list is empty straight after Request and holds the error after a single step, so
        // callers see the same delayed callback as with a real failure.
        Assert.Empty(outcomes);
        _rig.Host.Step();
        Assert.Equal(new[] { "error" }, outcomes);
        Assert.Equal(HttpClient.NoServerMessage, client.ErrorMsg);
        Assert.Empty(_rig.Server.Requests);
        // Having no server address is a normal state and must not be logged as an error.
        Assert.False(_rig.Log.Contains("server", LogLevel.Error));
    }

    [Fact]
    public void A_form_post_sends_its_sections_as_multipart()
    {
        _rig.Server.Reply("form", 200, "{}");
        var builder = new HttpClientBuilder().Path("form").Method(HttpRequestMethod.Post)
            .MultiPartBody(WebFormSection.Field("name", "Ann"));
        var (_, outcomes) = Start(builder);
        _rig.RunUntil(() => outcomes.Contains("success"));
        var sent = Assert.Single(_rig.Server.Requests);
        Assert.StartsWith("multipart/form-data; boundary=", sent.Header("Content-Type"));
        Assert.Contains("name=\"name\"", sent.BodyText);
        // The blank line ends the part's own headers, so this matches the value exactly and not
        // merely the name somewhere in the body.
        Assert.Contains("\r\n\r\nAnn\r\n", sent.BodyText);
    }

    [Fact]
    public void When_its_object_is_destroyed_first_no_callback_runs()
    {
        // The reply is held back 150 ms so that the owner can be destroyed while the request is
        // still open.
        _rig.Server.Reply("slow", new LoopbackReply(LoopbackReplyKind.Respond, 200, Encoding.UTF8.GetBytes("{}"), Delay: TimeSpan.FromMilliseconds(150)));
        var (_, outcomes) = Start(new HttpClientBuilder().Path("slow"));
        GameObject.Destroy(_rig.Owner);
        _rig.Settle(2);
        // Waits in real time, well past the delay, and the settling after it gives a late callback
        // its chance to run.
        Thread.Sleep(300);
        _rig.Settle();
        Assert.DoesNotContain("success", outcomes);
        Assert.DoesNotContain("error", outcomes);
    }
}

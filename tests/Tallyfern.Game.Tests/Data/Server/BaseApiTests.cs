/*
 * Runs BaseAPI requests against a scripted loopback server and checks which outcome branch is
 * called, what the reply cache holds afterwards and what is logged. Send builds and starts a
 * request and returns at once; Exchange calls Send, runs the rig until the outcome is done and
 * then settles a little longer. The usual path is to script a reply on the rig, run Exchange and
 * read the RequestOutcome. Tests that need a stale cache entry, a fixed clock or another transport
 * must set it up before the request starts.
 */
using Tallyfern.Engine;
using Tallyfern.Engine.Testing;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Cache;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Tests.Fakes;

namespace Tallyfern.Game.Tests.Data.Server;

public sealed class BaseApiTests : IDisposable
{
    private readonly ServerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Returns straight after SendRequest without running the rig, so an outcome that is already
    /// filled here was delivered inside the call itself. The cache tests rely on this to tell a
    /// stored reply from a network one.
    /// </summary>
    private (BaseAPI Api, RequestOutcome Outcome) Send(string path, bool encode = false, bool cache = false, bool force = false, params (string, object)[] query)
    {
        var outcome = new RequestOutcome();
        var api = outcome.Watch(new BaseAPI(_rig.Owner) { isEncode = encode, IsSaveCache = cache, ForceRequest = force });
        var builder = new HttpClientBuilder().Path(path);
        foreach (var (k, v) in query) builder.Param(k, v);
        api.SendRequest(builder);
        return (api, outcome);
    }

    /// <summary>
    /// Settling after the outcome is done gives a second or late callback time to show up, so a
    /// check such as one call in all means something.
    /// </summary>
    private RequestOutcome Exchange(string path, bool encode = false, bool cache = false, bool force = false, params (string, object)[] query)
    {
        var (_, outcome) = Send(path, encode, cache, force, query);
        _rig.RunUntil(() => outcome.Done);
        _rig.Settle(3);
        return outcome;
    }

    /// <summary>
    /// Success is wider than code 0: code -1, a missing code and the text "0" count too, and data
    /// may be an array. The reply must come through character for character, not rebuilt from
    /// parsed JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":0,\"data\":{}}")]
    [InlineData("{\"code\":-1}")]
    [InlineData("{\"data\":[1,2]}")]
    [InlineData("{\"code\":\"0\",\"msg\":\"fine\"}")]
    public void A_success_envelope_reaches_the_success_branch_unchanged(string reply)
    {
        _rig.Server.Reply("ok", 200, reply);
        var outcome = Exchange("ok");
        Assert.Null(outcome.Error);
        Assert.Equal(reply, outcome.Success);
        Assert.Equal(ServerRig.DeviceHeader, Assert.Single(_rig.Server.Requests).Header(BaseAPI.BasicInfoHeader));
    }

    /// <summary>
    /// A code written as text is read as a number, so "5" and 5 give the same error. The last row
    /// has no msg, and its message is then made from the code: 114 gives "Server error 114".
    /// OtherCode stays null because these requests are not encoded.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":5,\"msg\":\"no\"}", "no", 5)]
    [InlineData("{\"code\":\"5\",\"msg\":\"no\"}", "no", 5)]
    [InlineData("{\"code\":114}", "Server error 114", 114)]
    public void A_server_error_reaches_the_error_branch_with_its_code(string reply, string message, int code)
    {
        _rig.Server.Reply("err", 200, reply);
        var outcome = Exchange("err");
        Assert.Equal((message, code), outcome.Error);
        Assert.Null(outcome.Success);
        Assert.Null(outcome.OtherCode);
    }

    /// <summary>
    /// With encode on, one failing reply fills both Error and OtherCode with 120; the same kind of
    /// reply without encoding leaves OtherCode null.
    /// </summary>
    [Fact]
    public void An_encoded_server_error_also_reaches_the_code_branch()
    {
        _rig.Encoded("enc", "{\"code\":120,\"msg\":\"x\"}");
        var outcome = Exchange("enc", encode: true);
        Assert.Equal(("x", 120), outcome.Error);
        Assert.Equal(120, outcome.OtherCode);
    }

    /// <summary>
    /// The envelope is judged by its decoded content, but the caller gets the encoded text and has
    /// to decode it before use.
    /// </summary>
    [Fact]
    public void An_encoded_success_is_delivered_still_encoded()
    {
        _rig.Encoded("enc", "{\"code\":0,\"data\":{\"a\":1}}");
        Assert.Equal(ServerRig.Encode("{\"code\":0,\"data\":{\"a\":1}}"), Exchange("enc", encode: true).Success);
    }

    /// <summary>
    /// Each row holds a label, the reply, whether the request is encoded, and the expected message
    /// and code. All have HTTP status 200, so only the body can make them fail. An empty body has
    /// its own message, apart from the parse error.
    /// </summary>
    public static TheoryData<string, LoopbackReply, bool, string, int> BadReplies => new()
    {
        { "html page", LoopbackReply.Text(200, "<html><body>Maintenance</body></html>", "text/html"), false, BaseAPI.ParseErrorMessage, 0 },
        { "json array", LoopbackReply.Text(200, "[1,2]"), false, BaseAPI.ParseErrorMessage, 0 },
        { "unreadable code", LoopbackReply.Text(200, "{\"code\":\"five\"}"), false, BaseAPI.ParseErrorMessage, 0 },
        { "empty body", LoopbackReply.Text(200, ""), false, BaseAPI.DataEmptyMessage, 0 },
        { "decodes to html", LoopbackReply.Text(200, "<html/>"), true, BaseAPI.ParseErrorMessage, 0 },
    };

    /// <summary>
    /// Caching is switched on, so the count of 0 shows that the bad reply was turned away and not
    /// merely left unsaved by default. Calls must be 1: a failure may not be reported through two
    /// branches.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_reply_that_is_not_an_envelope_is_a_failure_and_is_not_cached(string _, LoopbackReply reply, bool encode, string message, int code)
    {
        _rig.Server.Reply("bad", reply);
        var outcome = Exchange("bad", encode, cache: true, force: true);
        Assert.Equal((message, code), outcome.Error);
        Assert.Null(outcome.Success);
        Assert.Equal(1, outcome.Calls);
        Assert.Equal(0, HttpCache.Instance.Count);
        // Only a parse error is expected to send the event and the error line, so the empty-body
        // row skips these checks.
        if (message == BaseAPI.ParseErrorMessage)
        {
            var report = Assert.Single(_rig.Events("sendRealTimeEvents"));
            Assert.Equal(new object?[] { "api", "parse error", "" }, report.Args);
            Assert.True(_rig.Log.Contains("not a server envelope", LogLevel.Error));
        }
    }

    [Fact]
    public void A_reply_the_platform_cannot_decode_is_an_encode_failure()
    {
        // Makes the platform's decode answer null. The body behind it is a valid success envelope,
        // so the failure can come only from decoding, and its code is 1 where a parse error has 0.
        _rig.Platform.Answers["EUD"] = _ => null;
        _rig.Encoded("enc", "{\"code\":0}");
        var outcome = Exchange("enc", encode: true, cache: true);
        Assert.Equal((BaseAPI.EncodeFailMessage, 1), outcome.Error);
        Assert.Equal(0, HttpCache.Instance.Count);
    }

    /// <summary>
    /// The old entry is saved under the name BaseAPI derives from the same path. The request is
    /// forced, since otherwise the stored reply would answer it and the bad one would never be
    /// fetched.
    /// </summary>
    [Fact]
    public void A_parse_failure_also_drops_a_reply_cached_before()
    {
        var builder = new HttpClientBuilder().Path("bad");
        HttpCache.Instance.SaveCache(BaseAPI.GetCacheFileName(builder), "{\"code\":0}");
        _rig.Server.Reply("bad", 200, "<html/>", "text/html");
        Exchange("bad", cache: true, force: true);
        Assert.Null(HttpCache.Instance.ReadCache(BaseAPI.GetCacheFileName(builder)));
    }

    [Fact]
    public void Network_failures_and_time_outs_are_errors_with_code_0()
    {
        _rig.Server.Reply("hang", LoopbackReply.Hang);
        // The hanging reply never ends by itself, so the limit is shortened before the request
        // starts; the outcome then comes from the time-out.
        ServerSettings.TimeoutSeconds = ServerRig.ShortTimeoutSeconds;
        var outcome = Exchange("hang");
        Assert.Equal(0, outcome.Error!.Value.Code);
        Assert.Contains("timed out", outcome.Error.Value.Message);
    }

    /// <summary>
    /// The 500 row carries a valid success envelope, so the status alone must fail it. The last row
    /// is one byte over MaxReplyBytes, the smallest body that breaks the cap. The stall text names
    /// 0.4 s and so has to change along with ServerRig.ShortTimeoutSeconds.
    /// </summary>
    public static TheoryData<string, LoopbackReply, string> FailedExchanges => new()
    {
        { "server error", LoopbackReply.Text(500, "{\"code\":0}"), "HTTP 500" },
        { "stall", LoopbackReply.Hang, "timed out after 0.4 s" },
        { "over the cap", LoopbackReply.Bytes(200, new byte[ServerSettings.MaxReplyBytes + 1]), "larger than 4 MiB" },
    };

    [Theory]
    [MemberData(nameof(FailedExchanges))]
    public void A_failed_exchange_is_logged_once_with_its_address_and_why(string _, LoopbackReply reply, string why)
    {
        _rig.Server.Reply("fail", reply);
        if (reply.Kind == LoopbackReplyKind.Hang) ServerSettings.TimeoutSeconds = ServerRig.ShortTimeoutSeconds;
        var outcome = Exchange("fail", cache: true, force: true);
        Assert.Equal(0, outcome.Error!.Value.Code);
        // Single with a filter is what proves "once": a second line with the same path and
        // "failed:" would fail here.
        var line = Assert.Single(_rig.Log.Lines, l => l.Message.Contains("/fail failed:", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(_rig.Server.BaseAddress, line.Message);
        Assert.Contains(why, line.Message);
        // Nothing was stored, and nothing is said about removing what was never stored.
        Assert.Equal(0, HttpCache.Instance.Count);
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Message.Contains("could not be deleted", StringComparison.Ordinal));
    }

    [Fact]
    public void A_garbage_reply_leaves_only_a_short_escaped_excerpt_in_the_log()
    {
        // The fixed seed gives the same 3000 bytes on every run, so a failure can be repeated.
        var garbage = new byte[3000];
        new Random(5).NextBytes(garbage);
        _rig.Server.Reply("junk", LoopbackReply.Bytes(200, garbage));
        var outcome = Exchange("junk");
        Assert.Equal((BaseAPI.ParseErrorMessage, 0), outcome.Error);
        var line = Assert.Single(_rig.Log.Lines, l => l.Message.Contains("not a server envelope", StringComparison.Ordinal)).Message;
        // A line under 700 characters cannot hold a 3000-byte body, so the excerpt must have been
        // cut.
        Assert.True(line.Length < 700, line);
        // Allows printable ASCII from space to tilde, plus the ellipsis. Line breaks and control
        // bytes from the reply must therefore be escaped before they are logged.
        Assert.All(line, c => Assert.True(c is >= ' ' and <= '~' or '…', $"raw character {(int)c} in the log"));
    }

    [Fact]
    public void A_large_reply_is_read_and_parsed_while_the_frames_go_on()
    {
        // A reply of a few MiB, under the cap: the frame that receives it does not parse it itself.
        var big = "{\"code\":0,\"data\":\"" + new string('x', 3 * 1024 * 1024) + "\"}";
        // 3 × 1,048,576 letters plus 20 characters of envelope make 3,145,748 bytes, all of which
        // must come back unchanged.
        _rig.Server.Reply("big", 200, big);
        var outcome = new RequestOutcome();
        outcome.Watch(new BaseAPI(_rig.Owner)).SendRequest(new HttpClientBuilder().Path("big"));
        _rig.RunUntil(() => outcome.Done);
        Assert.Equal(big, outcome.Success);
    }

    [Fact]
    public void A_cached_reply_answers_at_once_without_the_network_and_the_version_does_not_split_the_entry()
    {
        _rig.Server.Reply("cont/levscon", 200, "{\"code\":0,\"data\":\"v3\"}");
        var first = Exchange("cont/levscon", cache: true, query: new (string, object)[] { ("score", 150f), ("vid", 3) });
        Assert.NotNull(first.Success);

        // Only vid differs, 3 and then 4, and it is left out of the cache name, so both requests
        // share one entry. A key that included it would miss here and leave Cached null.
        var (_, second) = Send("cont/levscon", cache: true, query: new (string, object)[] { ("score", 150f), ("vid", 4) });
        // The cache ends stored text with a line feed, so the cached reply is the network reply
        // plus "\n".
        Assert.Equal(first.Success + "\n", second.Cached);
        Assert.Null(second.Success);
        _rig.Settle();
        // Checked after settling, so a request sent late in the background would be counted as
        // well.
        Assert.Single(_rig.Server.Requests);
    }

    [Fact]
    public void A_forced_request_skips_the_cache_read_but_stores_its_reply_with_the_given_lifetime()
    {
        long now = 1_800_000_000;
        FakeDeviceClock.Install().Unix = () => now;
        var builder = new HttpClientBuilder().Path("f");
        // Without the force flag this entry would answer the request, and "old" would be
        // delivered.
        HttpCache.Instance.SaveCache(BaseAPI.GetCacheFileName(builder), "{\"code\":0,\"data\":\"old\"}");
        _rig.Server.Reply("f", 200, "{\"code\":0,\"data\":\"new\"}");
        var outcome = new RequestOutcome();
        outcome.Watch(new BaseAPI(_rig.Owner) { IsSaveCache = true, ForceRequest = true, Expired = 42 }).SendRequest(builder);
        _rig.RunUntil(() => outcome.Done);
        Assert.Equal("{\"code\":0,\"data\":\"new\"}", outcome.Success);
        Assert.Equal("{\"code\":0,\"data\":\"new\"}\n", HttpCache.Instance.ReadCache(BaseAPI.GetCacheFileName(builder)));
        Assert.True(HttpCache.Instance.TryGetExpiry(BaseAPI.GetCacheFileName(builder), out var expiry));
        // The clock stands still at 1,800,000,000, so a lifetime of 42 gives exactly
        // 1,800,000,042.
        Assert.Equal(now + 42, expiry);
    }

    /// <summary>
    /// The stored copy has an extra line feed after the encoded text. Decoding must tolerate it, or
    /// encoded replies would work from the network and fail from the cache.
    /// </summary>
    [Fact]
    public void A_cached_encoded_reply_decodes_like_the_network_reply_despite_its_line_break()
    {
        var json = "{\"code\":0,\"data\":{\"start\":1}}";
        _rig.Encoded("s", json);
        var network = Exchange("s", encode: true, cache: true);
        var (_, cached) = Send("s", encode: true, cache: true);
        Assert.EndsWith("\n", cached.Cached);
        Assert.Equal(json, ServerRig.Decode(network.Success!));
        Assert.Equal(json, ServerRig.Decode(cached.Cached!));
    }

    /// <summary>
    /// An empty answer from the platform leaves the header out altogether; it is not sent with an
    /// empty value.
    /// </summary>
    [Fact]
    public void Without_a_device_header_the_request_goes_without_one()
    {
        _rig.Platform.Answers["getHttpHeader"] = _ => "";
        _rig.Server.Reply("ok", 200, "{}");
        Exchange("ok");
        Assert.Null(Assert.Single(_rig.Server.Requests).Header(BaseAPI.BasicInfoHeader));
    }

    /// <summary>
    /// A request is refused only when three things meet: plain http, a host other than this
    /// machine, and a saved session. The first two rows differ only in the session, and that alone
    /// turns refused into sent.
    /// </summary>
    [Theory]
    [InlineData("http://game.example.invalid/", true, false)]
    [InlineData("http://game.example.invalid/", false, true)]
    [InlineData("https://game.example.invalid/", true, true)]
    [InlineData("http://localhost:8480/", true, true)]
    [InlineData("http://127.0.0.1:8480/", true, true)]
    public void The_session_goes_only_over_https_or_to_this_machine_and_a_plain_http_server_elsewhere_is_refused_in_one_line(
        string server, bool signedIn, bool sent)
    {
        // Nothing leaves the process: the transport is a script.
        var transport = new FakeWebTransport().Reply("ok", 200, "{\"code\":0}");
        // Must be in place before the first exchange, because the addresses in the rows are not
        // the loopback server's.
        _rig.Host.Runtime.GetRequiredService<WebService>().Transport = transport;
        ServerSettings.BaseUrl = server;
        if (signedIn) Tallyfern.Game.Data.Server.Auth.ServerSession.Save("session-SECRET");

        var first = Exchange("ok");
        var second = Exchange("ok");
        // Two exchanges run, so the transport sees both or neither.
        Assert.Equal(sent ? 2 : 0, transport.Requests.Count);
        if (sent)
        {
            Assert.NotNull(first.Success);
            Assert.Equal(signedIn ? "session-SECRET" : null, transport.Requests[0].Header(Tallyfern.Game.Data.Server.Auth.ServerSession.HeaderName));
            return;
        }
        Assert.Equal((ServerSettings.InsecureMessage, 0), second.Error);
        // Both requests were refused, yet one warning is expected: the second refusal must not log
        // again.
        Assert.Single(_rig.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("plain http on another machine", StringComparison.Ordinal));
        Assert.DoesNotContain(_rig.Log.Lines, l => l.Message.Contains("session-SECRET", StringComparison.Ordinal));
    }
}

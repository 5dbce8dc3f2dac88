/*
 * Follows a request through WebService without a network, with a FakeWebTransport that scripts
 * replies and records what was sent. Tests set the base address and transport before Send, because
 * an address that cannot be used ends the request within Send itself. Otherwise the outcome is
 * delivered while the host steps, so those tests step frames before they check it.
 */
using System.Collections;
using Tallyfern.Engine.Testing;

namespace Tallyfern.Engine.Tests.Net;

public sealed class WebRequestTests
{
    /// <summary>
    /// Yields the request itself from a routine and notes the frame in which it resumes. The
    /// starting -1 means it has not resumed yet.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public int ResumedFrame = -1;

        public IEnumerator WaitFor(WebRequest request)
        {
            yield return request;
            ResumedFrame = Time.FrameCount;
        }
    }

    [Fact]
    public void A_reply_is_delivered_on_the_main_thread_only_when_the_next_frame_starts()
    {
        using var host = new HeadlessHost();
        var web = host.Runtime.GetRequiredService<WebService>();
        web.BaseAddress = "http://game.invalid/api";
        web.Transport = new FakeWebTransport().Reply("api/level/weekHot", 200, "{\"ok\":1}");
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        host.Step();
        int mainThread = Environment.CurrentManagedThreadId;
        int callbackThread = -1, callbackFrame = -1;

        var request = web.Get("level/weekHot");
        // Attached before Send so that no completion is missed. The handler notes thread and frame
        // for comparison with the sender's.
        request.Completed += r =>
        {
            callbackThread = Environment.CurrentManagedThreadId;
            callbackFrame = Time.FrameCount;
        };
        request.Send();
        waiter.StartRoutine(waiter.WaitFor(request));
        int sentFrame = Time.FrameCount;

        // Waits without stepping until the reply is queued. Only then does the IsDone check prove
        // that the reply is being held back, not merely late.
        WebTestSteps.WaitForQueuedWork(host);
        Assert.False(request.IsDone, "the reply is in, but it waits for the next frame");
        // Exactly one step: sent in frame 1, say, both the callback and the routine must see frame
        // 2.
        host.Step();

        Assert.True(request.IsSuccess);
        Assert.Equal((200, "{\"ok\":1}"), (request.Status, request.Text));
        Assert.Equal(mainThread, callbackThread);
        Assert.Equal(sentFrame + 1, callbackFrame);
        Assert.Equal(sentFrame + 1, waiter.ResumedFrame);
    }

    [Fact]
    public void Without_a_server_address_a_server_request_fails_at_once_and_sends_nothing()
    {
        using var host = new HeadlessHost();
        var web = host.Runtime.GetRequiredService<WebService>();
        var fake = new FakeWebTransport();
        web.Transport = fake;
        string? reported = null;

        var request = web.Post("user/login", "{}");
        request.Completed += r => reported = r.Error;
        request.Send();

        Assert.True(request.IsDone);
        Assert.False(request.IsSuccess);
        Assert.Equal(WebService.NoServerError, request.Error);
        Assert.Equal(WebService.NoServerError, reported);
        // The request must be refused before it gets to the transport.
        Assert.Empty(fake.Requests);

        string? late = null;
        // A handler added after completion is called at once, so late is set without stepping a
        // frame.
        request.Completed += r => late = r.Error;
        Assert.Equal(WebService.NoServerError, late);
    }

    /// <summary>
    /// The base has no trailing slash and one is put in between, whatever the path starts with. So
    /// "/level/weekHot" goes out as /api//level/weekHot, with the doubled slash kept.
    /// </summary>
    [Theory]
    [InlineData("level/weekHot?userId=7&type=2", "http://game.invalid/api/level/weekHot?userId=7&type=2")]
    [InlineData("/level/weekHot", "http://game.invalid/api//level/weekHot")]
    [InlineData("http://avatars.invalid/avatar/lists?name=Ann", "http://avatars.invalid/avatar/lists?name=Ann")]
    public void Server_paths_are_appended_to_the_base_as_written_and_absolute_urls_go_as_they_are(string url, string sent)
    {
        using var host = new HeadlessHost();
        var web = host.Runtime.GetRequiredService<WebService>();
        web.BaseAddress = "http://game.invalid/api";
        var fake = new FakeWebTransport();
        web.Transport = fake;

        var request = web.Get(url).Send();
        WebTestSteps.StepUntilDone(host, request);

        Assert.Equal(sent, Assert.Single(fake.Requests).Url.AbsoluteUri);
    }

    [Theory]
    [InlineData("ftp://example.invalid/x")]
    [InlineData("not a url at all://")]
    public void Unusable_addresses_fail_at_once(string url)
    {
        using var host = new HeadlessHost();
        var web = host.Runtime.GetRequiredService<WebService>();
        // With a base address set, the failure cannot be the missing-server error and must come
        // from the address itself.
        web.BaseAddress = "http://127.0.0.1:1/";
        web.Transport = new FakeWebTransport();

        var request = web.Get(url).Send();

        // Checked without a step in between, so the request has to be done when Send returns.
        Assert.True(request.IsDone);
        Assert.StartsWith("unsupported address", request.Error);
    }

    [Fact]
    public void Aborting_ends_the_request_with_an_error_and_no_reply()
    {
        using var host = new HeadlessHost();
        var web = host.Runtime.GetRequiredService<WebService>();
        web.BaseAddress = "http://game.invalid/";
        // A reply that does not come leaves the abort as what ends the request, so the two cannot
        // race.
        web.Transport = new FakeWebTransport().Hang("slow");

        var request = web.Get("slow").Send();
        request.Abort();
        WebTestSteps.StepUntilDone(host, request);

        Assert.Equal("Request aborted", request.Error);
        Assert.Equal(0, request.Status);
        // Bytes is empty and not null when there was no reply.
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void A_request_is_sent_once_and_cannot_change_afterwards()
    {
        using var host = new HeadlessHost();
        var web = host.Runtime.GetRequiredService<WebService>();
        web.BaseAddress = "http://game.invalid/";
        var fake = new FakeWebTransport().Reply("ping", 200, "pong");
        web.Transport = fake;

        var request = web.Get("ping");
        request.Send();
        // The second call must neither throw nor send again; the single recorded request below
        // proves it.
        request.Send();
        // Tried before any frame is stepped, so it is sending that locks the request, not the
        // arrival of its reply.
        Assert.Throws<InvalidOperationException>(() => request.SetHeader("X-Late", "1"));
        WebTestSteps.StepUntilDone(host, request);

        Assert.Single(fake.Requests);
    }
}

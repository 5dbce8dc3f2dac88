using Tallyfern.Engine.Testing;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Modes.Boggle.Dialogs;
using Tallyfern.Game.Modes.Boggle.Opponent;
using Tallyfern.Game.Tests.Data.Server;

namespace Tallyfern.Game.Tests.Modes.Boggle;

/// <summary>The match dialog against a game server on the loopback: a named opponent, faults, and backing out.</summary>
public sealed class BoggleMatchTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly BogglePlayer _p;

    public BoggleMatchTests()
    {
        // The settings are written in beforeStart, so the game comes up already pointing at the
        // loopback server. The field initializer has built the server by then, and the short
        // timeout bounds how long a lost answer can hold a test.
        _p = new BogglePlayer(coins: 500, beforeStart: _ =>
        {
            ServerSettings.BaseUrl = _server.BaseAddress;
            ServerSettings.TimeoutSeconds = 3;
        });
        _p.EnterFromHome();
    }

    public void Dispose()
    {
        // The game closes before the server, so the address it was given stays alive for as long
        // as the game runs.
        _p.Dispose();
        _server.Dispose();
    }

    private void Reply(string body, int status = 200, string type = "application/json", double delay = 0) =>
        _server.Reply(ApiRandUser.PathName, LoopbackReply.Text(status, body, type) with { Delay = TimeSpan.FromSeconds(delay) });

    private List<RecordedRequest> Asked() => _server.Requests.Where(r => r.Url.AbsolutePath == "/" + ApiRandUser.PathName).ToList();

    private BoggleMatchDialog OpenMatch()
    {
        _p.Host.Click(_p.Page.enterButton!.GameObject);
        return Assert.IsType<BoggleMatchDialog>(DialogManager.Top);
    }

    /// <summary>
    /// The answer crosses a real socket, so waits for it step the host through RealTimeSteps; waits
    /// for the game's own animations use Host.RunUntil.
    /// </summary>
    private void RunUntil(Func<bool> condition, double seconds = 10) => RealTimeSteps.RunUntil(_p.Host, condition, seconds);

    [Fact]
    public void The_servers_player_is_the_opponent_with_an_empty_name_when_it_sends_none()
    {
        Reply("{\"code\":0,\"msg\":\"\",\"data\":{\"userId\":77,\"profileUrl\":\"\"}}");
        var dialog = OpenMatch();
        RunUntil(() => dialog.Opponent is not null);
        Assert.Equal("77", dialog.Opponent!.Id);
        Assert.Equal("", dialog.robotoName!.Content);
        // One request goes out for the whole search, and its userId is empty.
        Assert.Equal("?userId=", Asked().Single().Url.Query);
        Assert.True(_p.Host.RunUntil(() => _p.Page.gamecontainer!.ActiveSelf && DialogManager.Top is null, 15f));
        Assert.Equal("", _p.Board.showArea!.bogglePlayerInfo!.robotName!.Content);
        // The stake of 50 has left the 500 coins once the duel is on.
        Assert.Equal(450, ConsumableManager.GetCredits());
        Assert.Equal(["home_clk", "ent_clk_True", "match_1"], _p.Reports());
    }

    [Theory]
    // The server requests read a page that is no server reply as a failure.
    [InlineData("<html><body>Service unavailable</body></html>", 200, "match_0")]
    [InlineData("{\"code\":0,\"msg\":\"\",\"data\":{}}", 200, "match_1")]
    [InlineData("{\"code\":0,\"msg\":\"\"}", 200, "match_1")]
    [InlineData("not here", 404, "match_0")]
    public void An_unreadable_empty_or_failed_answer_keeps_searching_and_then_a_local_opponent_plays(string body, int status, string report)
    {
        // Only the HTML page goes out as text/html. The 404 body is labelled as JSON, so in that
        // row the status and the unreadable text have to make it a failure, not the content type.
        Reply(body, status, status == 200 && body.StartsWith('<') ? "text/html" : "application/json");
        var dialog = OpenMatch();
        RunUntil(() => _p.Reports().Contains(report));
        // The report has gone out but the caption still says searching: an answer without a player
        // changes nothing on screen, and the local opponent comes later.
        Assert.Equal(BoggleMatchDialog.SearchingText, dialog.robotoName!.Content);
        _p.Host.RunUntil(() => dialog.Opponent is not null, 6f);
        Assert.True(LocalOpponent.IsLocal(dialog.Opponent));
        Assert.Contains(dialog.robotoName.Content, LocalOpponent.Names);
        Assert.True(_p.Host.RunUntil(() => _p.Page.gamecontainer!.ActiveSelf && DialogManager.Top is null, 15f));
    }

    [Fact]
    public void Backing_out_while_searching_takes_no_coins_and_an_answer_after_that_starts_nothing()
    {
        // This is a complete, usable player, so only the backing out can keep it from becoming the
        // opponent.
        Reply("{\"code\":0,\"data\":{\"userId\":\"5\",\"name\":\"Rival\",\"profileUrl\":\"\"}}", delay: 0.5);
        var dialog = OpenMatch();
        _p.Host.RunFor(1.2f);
        Assert.DoesNotContain(_p.Reports(), r => r.StartsWith("match_", StringComparison.Ordinal));
        _p.Host.Click(dialog.backButton!.GameObject);
        Assert.True(dialog.IsDisposed);
        // The answer comes in while the dialog slides away (no frame runs meanwhile), and is handed over next frame.
        Thread.Sleep(1500);
        // The request did reach the server, so the checks below cover a late answer and not a
        // search that never asked.
        Assert.Single(Asked());
        // Twelve seconds give a duel wrongly started by the late answer time to show itself.
        _p.Host.RunFor(12f);
        Assert.Null(dialog.Opponent);
        Assert.False(_p.Page.gamecontainer!.ActiveSelf);
        Assert.Equal(500, ConsumableManager.GetCredits());
        // The list ends with match_back: neither match_1 nor match_0 follows when the answer is
        // handed over.
        Assert.Equal(["home_clk", "ent_clk_True", "match_back"], _p.Reports());
    }
}

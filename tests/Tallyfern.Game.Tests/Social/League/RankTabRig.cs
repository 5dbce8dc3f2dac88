using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Social.League.RankList;
using Tallyfern.Game.Tests.Fakes;
using Tallyfern.Server.World;

namespace Tallyfern.Game.Tests.Social.League;

/// <summary>
/// The rank list page on a screen of its own against the test game server: the server's clock and the game's
/// server clock agree, the league dialogs are the game's or small stand-ins that only say they were asked for, and a guest can
/// be logged in and placed in a league with a given number of stars.
/// </summary>
internal sealed class RankTabRig : IDisposable
{
    public const long Start = ManualServerClock.DefaultStart;

    /// <param name="realDialogs">The game's own league dialogs instead of the stand-ins that only say they were asked for.</param>
    public RankTabRig(bool online = true, GameWorld? world = null, bool realDialogs = false)
    {
        Server = new GameServerRig(world ?? DemoWorld.Build(), online);
        Clock = ManualServerClock.Install(Host.Runtime, Start, followHost: true);
        Server.Server.Clock = () => Clock.UnixSeconds;
        if (realDialogs) Game.Social.League.Dialogs.LeagueDialogTemplates.Register(Host.Runtime);
        else
        {
            foreach (var name in new[] { RankListController.RankingUpDialogName, RankListController.RankRewardDialogName,
                         RankListController.LoginGuideDialogName, RankListController.ChooseLeagueDialogName, RankListController.LeagueHelpDialogName })
                Host.Runtime.Templates.Register("Dialogs/" + name, () => StubDialog(name));
        }
        Host.Runtime.Templates.Register("HomeTabs/RankList", RankListTemplate.Build);
    }

    public GameServerRig Server { get; }

    public ManualServerClock Clock { get; }

    public HeadlessHost Host => Server.Host;

    public RankListController? Page { get; private set; }

    /// <summary>Dialogs asked for, by name, in order.</summary>
    public List<string> Opened { get; } = new();

    /// <summary>Makes the page on a screen canvas and selects it as the tab bar would.</summary>
    public RankListController Open()
    {
        var canvas = new GameObject("Screen", rect: true);
        canvas.AddComponent<Canvas>();
        var page = Host.Runtime.Templates.Instantiate("HomeTabs/RankList", canvas.Transform)!;
        page.RectTransform!.Stretch();
        Page = page.GetComponent<RankListController>()!;
        Host.Step();
        Select();
        return Page;
    }

    public void Select()
    {
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (RankListController.RankTabIndex, false, ""));
        Page!.PageDidSelect();
    }

    /// <summary>Runs until the page has handled a reply (or failed one), then a little longer.</summary>
    public void WaitForList(double seconds = 10)
    {
        Server.RunUntil(() => !Page!.IsLoading, seconds);
        Host.Step();
    }

    /// <summary>A guest logged in through the game, placed in a league with stars this week.</summary>
    public UserInfo Guest(string name, int league, int stars, int totalStars = 0, int? lastRank = null)
    {
        var user = Server.LogInGuest(name);
        Server.Server.Edit(w =>
        {
            var p = w.Find(user.Id)!;
            p.League = league;
            p.Stars = stars;
            p.TotalStars = totalStars;
        });
        if (lastRank is { } last) Game.Social.League.LeagueRecords.SaveUserLastRank(last);
        return user;
    }

    /// <summary>The guest's place in its league as the server ranks it.</summary>
    public int PlaceOf(string id) => Server.Server.Edit(w => w.RankingOf(w.Find(id)!));

    public void RunFor(float seconds) => Host.RunFor(seconds);

    private GameObject StubDialog(string name)
    {
        var root = DialogKit.Root(name);
        root.AddComponent<StubDialogMark>().Seen = () => Opened.Add(name);
        return root;
    }

    public void Dispose() => Server.Dispose();

    /// <summary>A dialog that only tells the rig it was opened.</summary>
    private sealed class StubDialogMark : DialogBase
    {
        public Action? Seen;

        public override void SetContext(DialogContextBase? context)
        {
            base.SetContext(context);
            Seen?.Invoke();
        }
    }
}

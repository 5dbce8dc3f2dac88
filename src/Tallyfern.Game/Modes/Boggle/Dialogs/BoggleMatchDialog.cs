using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Data.Server.Http;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Modes.Boggle.Opponent;
using Tallyfern.Game.Modes.Boggle.Scoreboard;

namespace Tallyfern.Game.Modes.Boggle.Dialogs;

/// <summary>
/// Finds the opponent, shows the two sides putting 50 coins each into the pot, and starts the game ("boggle_matched").
/// The opponent comes from the game server's random player when one is configured; with none, or when the server
/// fails or answers with no player, a local opponent plays instead, so a duel always starts. The player's stake is
/// taken only once the match is announced; backing out while searching costs nothing, and an answer that comes
/// after the dialog is gone is ignored.
/// </summary>
public sealed class BoggleMatchDialog : DialogBase
{
    public const string GuestName = "Guest 1216";
    public const string SearchingText = "Searching...";
    public const int Stake = 50;
    public const int Pot = 100;
    public const float ShiftOut = 200f, IconShiftOut = 500f, DropBelow = 960f;
    /// <summary>With no game server to search, the local opponent is revealed as soon as the dialog has come in.</summary>
    public const float LocalRevealSeconds = 1.3f;

    /// <summary>When the server's opponent is revealed after its answer, while the search ring turns.</summary>
    public const float ServerRevealSeconds = 4f;

    public CanvasGroup? canvasGroup;
    public Button? backButton;
    public CanvasGroup? backGroup;
    public RectTransform? vsText;
    public RectTransform? playerMessage, playerIcon;
    public Image? playerHead;
    public Text? playerName, playerCoinText;
    public RectTransform? robotoMessage, robotoIcon;
    public Image? robotoHead;
    public Text? robotoName, robotoCoinText;
    public RectTransform? rewardContainer;
    public CanvasGroup? rewardGroup;
    public Text? coinText;
    public Image? findImage;
    public RectTransform? endPos, leftRect, rightRect;
    public Sequence? dialogSeq, hideSeq, seq, findSeq, addSeq;
    public Vector2 playerIconPos, robotoIconPos, playerPos, robotoPos, rewardPos, backPos;
    public bool onCloseDoHideAnim = true;

    private bool _disposed;
    private bool _matching;
    private ApiRandUser? _request;

    /// <summary>The opponent announced, once the match animation has it.</summary>
    public UserInfo? Opponent { get; private set; }

    public bool IsDisposed => _disposed;

    public override bool IgnoreEscape() => true;

    public override float BackdropOpacity => 1f;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        backButton?.OnClick.AddListener(OnBackClicked);
        if (canvasGroup is not null) canvasGroup.Alpha = 0f;
        backButton?.GameObject.SetActive(true);
        rewardContainer?.GameObject.SetActive(false);
        findImage?.GameObject.SetActive(false);
        if (UserAuthManager.GetLoginUserInfo() is { } user)
        {
            if (playerHead is not null) BoggleAvatar.Show(playerHead, user.Picture, this);
            if (playerName is not null) playerName.Content = BoggleScoreRules.DisplayName(user.Name);
        }
        else if (playerName is not null) playerName.Content = GuestName;
        RequestOpponent();
        if (robotoName is not null) robotoName.Content = SearchingText;
    }

    public override void Dispose()
    {
        _disposed = true;
        seq?.Kill();
        findSeq?.Kill();
        addSeq?.Kill();
        backButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    /// <summary>The server's random player, or a local one when there is no server.</summary>
    public void RequestOpponent()
    {
        Log.Info(ServerSettings.IsConfigured ? "Boggle: looking for an opponent on the game server." : "Boggle: looking for an opponent (a local one, with no game server).");
        if (!ServerSettings.IsConfigured)
        {
            // Nothing to search: the local opponent is there at once.
            StartMatch(LocalOpponent.Make(BoggleRandom.Current));
            return;
        }
        _request = new ApiRandUser(GameObject) { OnSuccess = OnMatchSuccess, OnError = OnMatchError };
        _request.Request(UserAuthManager.GetLoginUserInfo(), "");
    }

    private void OnMatchError(string message, int code)
    {
        if (_disposed) return;
        BoggleAnalytics.Report("match_0");
        Log.Warn($"No opponent from the game server ({message}, code {code}); a local opponent plays instead.");
        StartMatch(LocalOpponent.Make(BoggleRandom.Current));
    }

    private void OnMatchSuccess(string reply)
    {
        if (_disposed) return;
        BoggleAnalytics.Report("match_1");
        if (ParseOpponent(reply) is { } opponent)
        {
            StartMatch(opponent);
            return;
        }
        Log.Warn("The game server named no opponent; a local opponent plays instead.");
        StartMatch(LocalOpponent.Make(BoggleRandom.Current));
    }

    /// <summary>
    /// The opponent of a "level/randUser" reply: "data" with a "userId", its "name" and "profileUrl" read as text
    /// (empty when missing). None for a reply that is not JSON or names nobody.
    /// </summary>
    public static UserInfo? ParseOpponent(string? reply)
    {
        if (!JsonFields.TryParseObject(reply, out var document)) return null;
        using (document)
        {
            var root = document!.RootElement;
            if (!JsonFields.TryGet(root, "data", out var data) || data.ValueKind != System.Text.Json.JsonValueKind.Object) return null;
            if (!JsonFields.TryGet(data, "userId", out var id) || JsonFields.ToText(id).Length == 0) return null;
            return new UserInfo { Id = JsonFields.ToText(id), Name = JsonFields.Text(data, "name"), Picture = JsonFields.Text(data, "profileUrl") };
        }
    }

    private void OnBackClicked()
    {
        // Until the opponent is revealed the player may still back out, stake untouched.
        if (Opponent is not null) return;
        Close(true, true);
        BoggleAnalytics.Report("match_back");
    }

    private void StartMatch(UserInfo opponent)
    {
        if (_disposed || _matching) return;
        _matching = true;
        DoMatchAnim(opponent);
    }

    public override Sequence? GetShowAnimation()
    {
        PrepareShowAnim();
        var s = Tweens.Sequence();
        if (canvasGroup is { } group) s.Append(group.FadeTo(1f, 0.45f));
        s.AppendInterval(0.15f).AppendCallback(SoundHelper.Open);
        float at = s.Duration;
        BoggleDuelPanels.CardsIn(s, at, playerMessage, playerPos, robotoMessage, robotoPos);
        if (backGroup is { } bg) s.Insert(at, bg.FadeTo(1f, 0.3f));
        if (backButton?.RectTransform is { } back) s.Insert(at, back.AnchorMoveTo(backPos, 0.5f).SetEase(Ease.OutBack));
        if (vsText is { } vs) s.Insert(at, vs.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack));
        dialogSeq = s.SetTarget(this);
        return s;
    }

    public override Sequence? GetHideAnimation() => onCloseDoHideAnim ? GetHideSequence(null) : null;

    /// <summary>The cards slide out to their sides, the pot and the button drop away, then the dialog fades.</summary>
    private Sequence GetHideSequence(Action? slidOut)
    {
        var s = Tweens.Sequence();
        BoggleDuelPanels.CardsOut(s, playerMessage, playerPos, robotoMessage, robotoPos);
        if (rewardContainer is { } pot) s.Insert(0f, pot.AnchorMoveTo(rewardPos - new Vector2(0f, DropBelow), 0.8f).SetEase(Ease.InBack));
        if (backButton?.RectTransform is { } back) s.Insert(0f, back.AnchorMoveTo(backPos - new Vector2(0f, DropBelow), 0.8f).SetEase(Ease.InBack));
        if (vsText is { } vs) s.Insert(0f, vs.ScaleTo(0f, 0.8f).SetEase(Ease.InBack));
        s.InsertCallback(0.8f, () => slidOut?.Invoke());
        if (canvasGroup is { } group) s.Append(group.FadeTo(0f, 0.45f));
        hideSeq = s.SetTarget(this);
        return s;
    }

    private void PrepareShowAnim()
    {
        if (vsText is { } vs) vs.LocalScale = new Vector3(0f, 0f, 1f);
        if (backGroup is { } bg) bg.Alpha = 0f;
        if (rewardGroup is { } rg) rg.Alpha = 0f;
        if (coinText is { } ct) ct.Content = "0";
        if (robotoHead is { } rh) rh.Alpha = 0f;
        BoggleDuelPanels.PutAside(ref rewardPos, rewardContainer, new Vector2(0f, -DropBelow));
        BoggleDuelPanels.PutAside(ref backPos, backButton?.RectTransform, new Vector2(0f, -DropBelow));
        BoggleDuelPanels.PutAside(ref playerPos, playerMessage, new Vector2(-ShiftOut, 0f));
        BoggleDuelPanels.PutAside(ref robotoPos, robotoMessage, new Vector2(ShiftOut, 0f));
        BoggleDuelPanels.PutAside(ref playerIconPos, playerIcon, new Vector2(-IconShiftOut, 0f));
        BoggleDuelPanels.PutAside(ref robotoIconPos, robotoIcon, new Vector2(IconShiftOut, 0f));
        if (playerMessage is { } pm) pm.LocalScale = new Vector3(0f, 0f, 1f);
        if (robotoMessage is { } om) om.LocalScale = new Vector3(0f, 0f, 1f);
    }

    /// <summary>
    /// The match, from the answer: the search ring turns from 1 s; at 4 s the opponent is revealed and the back
    /// button goes; the coins pour into the pot from 4.9 s; at 8.9 s the dialog leaves, announcing the match as its
    /// cards have slid out, and the stake is taken when it has gone. A local opponent, found with no search, is
    /// revealed at 1.3 s, once the dialog has come in, and the rest follows as much sooner.
    /// </summary>
    private void DoMatchAnim(UserInfo opponent)
    {
        seq?.Kill();
        var s = Tweens.Sequence();
        float reveal = LocalOpponent.IsLocal(opponent) ? LocalRevealSeconds : ServerRevealSeconds;
        float shift = reveal - ServerRevealSeconds;
        if (1f + shift > 0f) s.InsertCallback(1f + shift, StartSpin);
        s.InsertCallback(reveal, () => Reveal(opponent));
        if (playerIcon is { } pi) s.Insert(reveal, pi.AnchorMoveTo(playerIconPos, 0.5f));
        if (robotoIcon is { } ri) s.Insert(reveal, ri.AnchorMoveTo(robotoIconPos, 0.5f));
        if (backButton?.RectTransform is { } back) s.Insert(reveal, back.AnchorMoveTo(backPos - new Vector2(0f, DropBelow), 0.5f));
        if (rewardContainer is { } pot) s.Insert(reveal, pot.AnchorMoveTo(rewardPos, 0.5f).SetEase(Ease.OutBack));
        if (backGroup is { } bg) s.Insert(reveal, bg.FadeTo(0f, 0.3f));
        if (rewardGroup is { } rg) s.Insert(reveal, rg.FadeTo(1f, 0.3f));
        s.InsertCallback(4.9f + shift, PourStakes);
        s.Insert(4.9f + shift, BoggleViews.CountTween(playerCoinText, Stake, 0, 1));
        s.Insert(4.9f + shift, BoggleViews.CountTween(robotoCoinText, Stake, 0, 1));
        s.Insert(5.9f + shift, BoggleViews.CountTween(coinText, 0, Pot, 2));
        s.InsertCallback(7.6f + shift, () => SetText(playerCoinText, 0, robotoCoinText, 0));
        s.InsertCallback(8.6f + shift, () => SetText(coinText, Pot, null, 0));
        s.InsertCallback(8.9f + shift, () =>
        {
            seq = null;
            GetHideSequence(() => Announce(opponent)).OnComplete(Finish);
        });
        seq = s.SetTarget(this);
    }

    private void StartSpin()
    {
        if (findImage is not { } ring) return;
        ring.GameObject.SetActive(true);
        findSeq?.Kill();
        var t = ring.Transform;
        t.LocalEulerAngles = Vector3.Zero;
        findSeq = Tweens.Sequence()
            .Append(t.LocalRotateTo(new Vector3(0f, 0f, -180f), 1.5f).SetEase(Ease.Linear))
            .Append(t.LocalRotateTo(new Vector3(0f, 0f, -360f), 1.5f).SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetTarget(this);
    }

    private void Reveal(UserInfo opponent)
    {
        Opponent = opponent;
        SoundHelper.PlaySoundEffect(SoundNames.Boggle_Match_Succeed);
        if (backButton is { } back) back.Interactable = false;
        rewardContainer?.GameObject.SetActive(true);
        if (robotoHead is { } head)
        {
            head.Alpha = 1f;
            BoggleAvatar.Show(head, opponent.Picture, this);
        }
        if (robotoName is not null) robotoName.Content = BoggleScoreRules.DisplayName(opponent.Name);
        findSeq?.Kill();
        findSeq = null;
        findImage?.GameObject.SetActive(false);
    }

    /// <summary>Twenty coins from each card into the pot; nothing is granted by them.</summary>
    private void PourStakes()
    {
        if (endPos is not { } target || leftRect is not { } left || rightRect is not { } right) return;
        AddCreditsAction.AddCreaits(target.Transform.Position, left.Transform.Position, right.Transform.Position, Transform);
    }

    private void Announce(UserInfo opponent) => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.BOGGLE_MATCHED, opponent);

    private void Finish()
    {
        onCloseDoHideAnim = false;
        Close(false, false);
        ConsumableManager.AddCredits(-Stake, notify: true, save: true);
    }

    private static void SetText(Text? a, int va, Text? b, int vb)
    {
        if (a is not null) a.Content = va.ToString(CultureInfo.InvariantCulture);
        if (b is not null) b.Content = vb.ToString(CultureInfo.InvariantCulture);
    }
}

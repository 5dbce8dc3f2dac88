/*
 * Runs the team challenge dialog from opening to disposal. SetContext hides the views, then takes
 * the team from the context or asks the server for it; both ways lead to Keep, which stores the
 * team, picks the view and fills the member list. ShowChallenge compares the server clock with the
 * challenge's start and end, and Update then counts down and moves an expired challenge on to its
 * end. Two flags tell Update which time to count to, and _shownRemaining keeps it from rewriting
 * the same text. TeamChallengeRecord remembers between openings what was claimed or shown as
 * failed.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Data.Server.Requests;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Social.Team.Help;
using Tallyfern.Game.Social.Team.Join;

namespace Tallyfern.Game.Social.Team.Challenge;

/// <summary>
/// The team challenge: the goal, the team's progress and members, and by the times one of three views: under way
/// (counting down to the end), ended (failed, shown once; or won, with the claim of the reward once), or the next
/// challenge (counting down to its start). What was claimed or shown is kept by the challenge's id.
/// </summary>
public sealed class TeamEventDialog : DialogBase<TeamContext>
{
    public const string TemplateName = "TeamEventDialog";
    public const string NextLine = "The next team challenge starts soon.";
    public const string NoChallengeLine = "No team challenge is running now.";
    public const float CheckNetSeconds = 3f;

    public Button? closeButton, claimButton;
    public GameObject? loading;
    public Text? checkNetText;
    public Text? remainTime;
    public GameObject? remainTimeObject;
    public RectTransform? timeHands;
    public GameObject? underwayAndFailed;
    public Text? underway_TeamNameText, firstLineText, secondLineText, failedText, progressText;
    public Image? progressFillImg;
    /// <summary>
    /// Index 1 is the fill for a failed challenge, index 0 the bar's normal one; a null at index 1
    /// leaves the fill unchanged.
    /// </summary>
    public Sprite?[] progressFillSprites = new Sprite?[2];
    public Slider? teamChallengeProgress;
    public Image? coinsLightBg;
    public UIParticleSystem? coinsParticle;
    public GameObject? newChallenge;
    public Text? newChallenge_TeamName;
    /// <summary>The next-challenge view's line: the next one is coming, or the team has none at all.</summary>
    public Text? newChallengeLine;
    public GameObject? claim;
    public ScrollRect? scrollRect;
    public Func<Transform, PersonItem>? personItemPrefab;
    public TeamInfo? teamInfo;
    public TeamChallengeInfo? teamChallengeInfo;
    /// <summary>
    /// These choose what Update counts down to: the end while isShowExpireTime is set, which is
    /// tested first, otherwise the start. With both false the time text is left alone, which is how
    /// "Time Up" stays.
    /// </summary>
    public bool isShowExpireTime, isShowNextWaitTime;

    private Sequence? _handsAnim, _claimBtnAnimSeq;
    /// <summary>
    /// Guards against a second press within this dialog; across openings TeamChallengeRecord does
    /// that.
    /// </summary>
    private bool _claimed;
    /// <summary>
    /// The value last written to remainTime. Update passes only positive values to Show, so -1
    /// matches none of them and forces the next write.
    /// </summary>
    private long _shownRemaining = -1;

    public readonly List<PersonItem> Rows = new();

    /// <summary>Which view shows: "underway", "failed", "claim", "next", or "" while none.</summary>
    public string ViewShown =>
        claim is { ActiveSelf: true } ? "claim"
        : newChallenge is { ActiveSelf: true } ? "next"
        : underwayAndFailed is { ActiveSelf: true } ? (failedText is { GameObject.ActiveSelf: true } ? "failed" : "underway")
        : "";

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        claimButton?.OnClick.AddListener(OnClaimClicked);
        closeButton?.OnClick.AddListener(() => Close(true, true));
        // The template leaves these switched on, so without this they would all lie over each
        // other until a team is known.
        foreach (var view in new[] { underwayAndFailed, newChallenge, claim, remainTimeObject }) view?.SetActive(false);
        checkNetText?.GameObject.SetActive(false);
        loading?.SetActive(false);
        if (selfContext?.TeamInfo is not { } team)
        {
            Load();
            return;
        }
        Keep(team);
    }

    /// <summary>
    /// Fetches the joined team when the context brought none. Without a team nothing is requested
    /// and the views stay hidden; on an error the spinner shows at once and the network line
    /// CheckNetSeconds later.
    /// </summary>
    private void Load()
    {
        if (!TeamLocalState.HasTeam()) return;
        var api = new ApiTeamMemberLists(GameObject)
        {
            OnSuccess = reply =>
            {
                if (ApiTeamMemberLists.ParseResponse(reply) is { } team) Keep(team);
            },
            OnError = (_, _) =>
            {
                loading?.SetActive(true);
                Invoke(() => checkNetText?.GameObject.SetActive(true), CheckNetSeconds);
            },
        };
        api.Request(TeamLocalState.GetJoinedTeam(), 2);
    }

    /// <summary>
    /// Rows are appended and earlier ones are not cleared, so this is meant to run once per dialog;
    /// SetContext takes either the context's team or the loaded one, not both.
    /// </summary>
    private void Keep(TeamInfo team)
    {
        loading?.SetActive(false);
        teamInfo = team;
        teamChallengeInfo = team.ChallengeInfo;
        ShowChallenge();
        // Checked only after the challenge is shown, so a missing list costs the rows but not the
        // view.
        if (scrollRect?.Content is not { } content || personItemPrefab is null) return;
        foreach (var member in team.MemberInfos)
        {
            var row = personItemPrefab(content);
            row.SetInfo(member);
            Rows.Add(row);
        }
        ScrollToTop();
    }

    public override void OnAllReady()
    {
        base.OnAllReady();
        ScrollToTop();
    }

    // The members' list is held at its top until the show animation is over (or the player drags it).
    private void ScrollToTop() => _listHold.Start(ShowSeconds + 0.2f);

    /// <summary>
    /// Started from Keep and again from OnAllReady, as the rows may arrive before or after the
    /// dialog is ready; Update applies it.
    /// </summary>
    private readonly ListTopHold _listHold = new();

    private void ShowChallenge()
    {
        if (teamChallengeInfo is not { } c)
        {
            ShowNoChallenge();
            return;
        }
        // A goal of zero or less can't be divided by, so the bar is set empty with a fixed text.
        if (c.MaxValue <= 0)
        {
            if (teamChallengeProgress is not null) teamChallengeProgress.Value = 0f;
            if (progressText is not null) progressText.Content = "0 / 2000";
        }
        else
        {
            // The cast makes this a fraction: 500 of 2000 gives 0.25, where whole numbers would
            // give 0. 2500 of 2000 is clamped to a full bar, while the text still says 2500/2000.
            if (teamChallengeProgress is not null) teamChallengeProgress.Value = Math.Clamp((float)c.Progress / c.MaxValue, 0f, 1f);
            if (progressText is not null) progressText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", c.Progress, c.MaxValue);
        }
        long now = ServerClock.Now;
        // The start belongs to the challenge and the end does not: with start 100 and end 200, 99
        // shows the next challenge, 100 to 199 the running one, and 200 the end.
        if (now >= c.EndTime) ShowChallengeEnd();
        else if (now < c.StartTime) ShowNextChallenge();
        else ShowUnderway(c);
    }

    private void ShowUnderway(TeamChallengeInfo c)
    {
        remainTimeObject?.SetActive(true);
        underwayAndFailed?.SetActive(true);
        claim?.SetActive(false);
        newChallenge?.SetActive(false);
        failedText?.GameObject.SetActive(false);
        coinsLightBg?.GameObject.SetActive(true);
        coinsParticle?.Play();
        if (underway_TeamNameText is not null) underway_TeamNameText.Content = teamInfo?.Name ?? "";
        if (firstLineText is not null) firstLineText.Content = string.Format(CultureInfo.InvariantCulture, "Collect {0} Stars as a team to get rewards!", c.MaxValue);
        if (secondLineText is not null)
        {
            secondLineText.RichText = true;
            secondLineText.Content = string.Format(CultureInfo.InvariantCulture, "<color=#9A3F08><size=60>+{0}</size></color> each member", c.Reward);
        }
        isShowExpireTime = true;
        _shownRemaining = -1;
        // Resets only the old flags. The stored ids stay, since they are compared with the
        // challenge's own id and another challenge's id doesn't match.
        TeamChallengeRecord.SetUnderway();
        StartHands();
    }

    private void StartHands()
    {
        if (timeHands is null) return;
        // Ends an earlier sequence first, so that two never turn the same hand.
        _handsAnim?.Kill();
        _handsAnim = timeHands.TickQuarters(this);
    }

    public void ShowChallengeEnd()
    {
        // Cleared before anything else, or Update would call this method again every frame after
        // the end.
        isShowExpireTime = false;
        if (teamChallengeInfo is not { } c) return;
        // A challenge without a goal counts as failed. With a goal of 2000, 1999 fails and 2000
        // wins.
        bool failed = c.MaxValue <= 0 || c.Progress < c.MaxValue;
        if (failed)
        {
            if (TeamChallengeRecord.IsFailureShown(c))
            {
                ShowNextChallenge();
                return;
            }
            remainTimeObject?.SetActive(true);
            underwayAndFailed?.SetActive(true);
            newChallenge?.SetActive(false);
            claim?.SetActive(false);
            failedText?.GameObject.SetActive(true);
            if (underway_TeamNameText is not null) underway_TeamNameText.Content = teamInfo?.Name ?? "";
            coinsLightBg?.GameObject.SetActive(false);
            coinsParticle?.Stop();
            if (remainTime is not null) remainTime.Content = "Time Up";
            if (progressFillImg is not null && progressFillSprites[1] is { } failedFill) progressFillImg.Sprite = failedFill;
            // Recorded as soon as it is shown, so the next opening passes over this view to the
            // next challenge.
            TeamChallengeRecord.SetFailureShown(c);
            return;
        }
        // A win with nothing left to give, claimed before or without a reward, goes straight to
        // the next challenge.
        if (TeamChallengeRecord.IsClaimed(c) || c.Reward <= 0)
        {
            ShowNextChallenge();
            return;
        }
        remainTimeObject?.SetActive(false);
        newChallenge?.SetActive(false);
        underwayAndFailed?.SetActive(false);
        claim?.SetActive(true);
        PlayClaimJelly();
    }

    /// <summary>
    /// Waits half a second, then squashes and stretches the button in ever smaller swings, about
    /// 1.5 seconds in all. The last step returns to a scale of one, so the button isn't left
    /// distorted.
    /// </summary>
    private void PlayClaimJelly()
    {
        if (claimButton?.RectTransform is not { } button) return;
        _claimBtnAnimSeq?.Kill();
        _claimBtnAnimSeq = Tweens.Sequence().AppendInterval(0.5f)
            .Append(button.ScaleTo(new Vector3(1.2f, 0.7f, 1f), 0.35f))
            .Append(button.ScaleTo(new Vector3(0.85f, 1.15f, 1f), 0.17f))
            .Append(button.ScaleTo(new Vector3(1.04f, 0.96f, 1f), 0.1f))
            .Append(button.ScaleTo(new Vector3(0.96f, 1.04f, 1f), 0.1f))
            .Append(button.ScaleTo(new Vector3(1.04f, 0.96f, 1f), 0.1f))
            .Append(button.ScaleTo(new Vector3(0.96f, 1.04f, 1f), 0.1f))
            .Append(button.ScaleTo(Vector3.One, 0.1f))
            .SetTarget(this);
    }

    private void OnClaimClicked()
    {
        // IsCollectable checks goal, reward and stored claim again at the press, so the credits
        // don't depend on which view happens to be visible.
        if (_claimed || teamChallengeInfo is not { } c || !TeamChallengeRecord.IsCollectable(c)) return;
        _claimed = true;
        AddCreditsAction.AddCredits(c.Reward, false);
        TeamChallengeRecord.SetClaimed(c);
        string reward = c.Reward.ToString(CultureInfo.InvariantCulture);
        TeamAnalytics.RealTime("reward", reward);
        TeamAnalytics.Event("reward", reward);
        TeamAnalytics.Behaviour("team_reward");
        claimButton?.GameObject.SetActive(false);
        _claimBtnAnimSeq?.Kill();
        ShowNextChallenge();
    }

    /// <summary>A team the server sent no challenge for: the dialog says so, rather than standing half empty.</summary>
    private void ShowNoChallenge()
    {
        // Must come first: it sets the usual line, shows the clock and starts the countdown, and
        // the lines below then undo just those three.
        ShowNextChallenge();
        isShowNextWaitTime = false;
        remainTimeObject?.SetActive(false);
        if (newChallengeLine is not null) newChallengeLine.Content = NoChallengeLine;
    }

    private void ShowNextChallenge()
    {
        isShowExpireTime = false;
        if (newChallengeLine is not null) newChallengeLine.Content = NextLine;
        remainTimeObject?.SetActive(true);
        newChallenge?.SetActive(true);
        claim?.SetActive(false);
        underwayAndFailed?.SetActive(false);
        if (newChallenge_TeamName is not null) newChallenge_TeamName.Content = teamInfo?.Name ?? "";
        isShowNextWaitTime = true;
        // Forces a fresh write, since the text may still hold the other countdown's time.
        _shownRemaining = -1;
    }

    protected override void Update()
    {
        // Stands before the return below, so the list is held at its top even for a team without a
        // challenge.
        _listHold.Apply(scrollRect);
        if (teamChallengeInfo is not { } c) return;
        long now = ServerClock.Now;
        if (isShowExpireTime)
        {
            long r = c.EndTime - now;
            if (r <= 0) ShowChallengeEnd();
            else Show(r);
        }
        else if (isShowNextWaitTime)
        {
            long r = c.StartTime - now;
            // Only a start still ahead is counted down; a wait of zero or less writes nothing.
            if (r > 0) Show(r);
        }
    }

    private void Show(long r)
    {
        // Update calls this every frame, so the text is formatted only when the remaining time
        // differs from the one shown.
        if (r == _shownRemaining || remainTime is null) return;
        _shownRemaining = r;
        remainTime.Content = TeamAskHelpPanel.TimeText(r);
    }

    public override void Dispose()
    {
        // The particles and both sequences act on this dialog's objects, so they are stopped
        // before the base disposes.
        coinsParticle?.Stop(clear: true);
        _handsAnim?.Kill();
        _claimBtnAnimSeq?.Kill();
        claimButton?.OnClick.RemoveAllListeners();
        // The close handler is a lambda kept in no field, so it can only be taken off by removing
        // all listeners.
        closeButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }
}

using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Bridge.Simulated;

/// <summary>
/// The simulated video ad: it plays for <see cref="PlaySeconds"/> of real time (a paused game still plays ads),
/// can be skipped while it plays (no reward), and once it has played the player closes it and earns the reward. The
/// back key skips it while it plays and closes it after.
/// </summary>
public sealed class AdScreen : SimulatedScreen
{
    public const string Title = "Simulated ad";
    public const float PlaySeconds = 3f;

    private Action<AdOutcome>? _done;
    private float _played;
    private int _shownSecondsLeft = -1;
    private Text _countdown = null!;

    public Button SkipButton { get; private set; } = null!;

    /// <summary>Ends the ad with the reward; it can be pressed only once the ad has played.</summary>
    public Button CloseButton { get; private set; } = null!;

    public bool HasPlayed => _played >= PlaySeconds;

    /// <summary>The ad on screen, if any.</summary>
    public static AdScreen? Current => GameServices.Find<AdScreen>();

    public static AdScreen Open(int placement, Action<AdOutcome> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var screen = Build<AdScreen>("SimulatedAd", Title, out var panel);
        screen._done = done;
        Message(panel, "Placement", "Ad placement " + placement.ToString(CultureInfo.InvariantCulture), 90f);
        screen._countdown = DialogKit.Label(panel.GameObject, "Countdown", "", DialogKit.BodyFont, TypeScale.Body,
            Palette.TextDark, new Vector2(0f, -20f), new Vector2(740f, 80f));
        screen.SkipButton = DialogKit.Button(panel.GameObject, "SkipButton", "Skip", ThemeAssets.ButtonSecondary,
            new Vector2(-190f, -200f), new Vector2(340f, 150f));
        screen.CloseButton = DialogKit.Button(panel.GameObject, "CloseButton", "Close", ThemeAssets.ButtonPrimary,
            new Vector2(190f, -200f), new Vector2(340f, 150f));
        screen.CloseButton.Interactable = false;
        screen.SkipButton.OnClick.AddListener(() => screen.End(AdOutcome.Skipped));
        screen.CloseButton.OnClick.AddListener(() => screen.End(AdOutcome.Watched));
        screen.ShowCountdown();
        screen.GameObject.Runtime.SetService(screen);
        return screen;
    }

    protected override void Update()
    {
        if (!HasPlayed)
        {
            _played += Time.UnscaledDeltaTime;
            ShowCountdown();
        }
        base.Update();
    }

    protected override void OnBackKey() => End(HasPlayed ? AdOutcome.Watched : AdOutcome.Skipped);

    protected override void OnDestroy()
    {
        GameObject.Runtime.RemoveService(this);
        base.OnDestroy();
    }

    private void ShowCountdown()
    {
        int left = HasPlayed ? 0 : (int)MathF.Ceiling(PlaySeconds - _played);
        if (left == _shownSecondsLeft) return;
        _shownSecondsLeft = left;
        _countdown.Content = left > 0 ? $"Reward in {left.ToString(CultureInfo.InvariantCulture)} s" : "Reward earned";
        CloseButton.Interactable = left == 0;
        if (left > 0) return;
        // Once the reward is earned, Skip would only throw it away: Close stands alone in the middle.
        SkipButton.GameObject.SetActive(false);
        if (CloseButton.RectTransform is { } close) close.AnchoredPosition = new Vector2(0f, close.AnchoredPosition.Y);
    }

    private void End(AdOutcome outcome)
    {
        GameObject.Runtime.RemoveService(this);
        var done = _done;
        _done = null;
        if (done is null) return;
        Log.Info($"Simulated ad: {outcome}.");
        Finish(() => done(outcome));
    }
}

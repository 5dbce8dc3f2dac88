using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Bridge.Simulated;

/// <summary>
/// The simulated ad: a short screen above everything, counting down on real time (a paused game still plays ads).
/// It reports that it opened, a click on the ad, the reward once a rewarded placement has played to its end, and
/// its closing. The player may close it at any time with Close or the back key; closed early, a rewarded ad earns
/// nothing. Tests let it close itself once played, or at once.
/// </summary>
public sealed class AdScreen : SimulatedScreen
{
    public const string Title = "Ad";
    public const float PlaySeconds = 3f;
    public const string EarnedText = "Reward earned: close the ad to collect it";
    public const string OverText = "The ad is over";

    private IAdScreenEvents _events = null!;
    private AdScreenEnd _end;
    private float _playSeconds;
    private float _played;
    private bool _playedOut;
    private bool _closed;
    private int _shownSecondsLeft = -1;
    private string[] _countdownTexts = [];
    private Text _countdown = null!;

    public int Placement { get; private set; }

    /// <summary>The placement pays a reward once it has played.</summary>
    public bool IsRewarded { get; private set; }

    public bool HasPlayed => _playedOut;

    /// <summary>The ad itself: clicking it is reported as a click on the ad.</summary>
    public Button AdButton { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>The ad on screen, if any.</summary>
    public static AdScreen? Current => GameServices.Find<AdScreen>();

    public static AdScreen Open(int placement, bool rewarded, float playSeconds, AdScreenEnd end, IAdScreenEvents events)
    {
        ArgumentNullException.ThrowIfNull(events);
        var screen = Build<AdScreen>("SimulatedAd", Title, out var panel);
        screen.Placement = placement;
        screen.IsRewarded = rewarded;
        screen._playSeconds = Math.Max(0f, playSeconds);
        screen._end = end;
        screen._events = events;
        screen.BuildContents(panel);
        screen.GameObject.Runtime.SetService(screen);
        Log.Info($"Simulated ad: placement {placement.ToString(CultureInfo.InvariantCulture)} shows.");
        events.Shown(placement);
        return screen;
    }

    private void BuildContents(RectTransform panel)
    {
        var ad = DialogKit.Child(panel.GameObject, "AdButton", new Vector2(0f, 40f), new Vector2(740f, 210f));
        var face = ad.AddComponent<Image>();
        face.Sprite = DialogKit.Sprite(ThemeAssets.PanelInset);
        face.Type = ImageType.Sliced;
        AdButton = ad.AddComponent<Button>();
        AdButton.TargetGraphic = face;
        var icon = DialogKit.Label(ad, "Icon", Icons.Film, DialogKit.IconFont, TypeScale.Hero, Palette.AccentLight,
            new Vector2(-260f, 0f), new Vector2(160f, 160f));
        icon.Wrap = false;
        DialogKit.Label(ad, "Message", "A simulated ad.\nNothing is fetched or sent.", DialogKit.BodyBoldFont, TypeScale.Body,
            Palette.TextDark, new Vector2(80f, 0f), new Vector2(520f, 180f)).LineSpacing = 1.1f;
        _countdown = DialogKit.Label(panel.GameObject, "Countdown", "", DialogKit.BodyFont, TypeScale.Body, Palette.TextBody,
            new Vector2(0f, -110f), new Vector2(760f, 70f));
        _countdown.BestFit = true;
        _countdown.MinFontSize = TypeScale.Caption;
        CloseButton = DialogKit.Button(panel.GameObject, "CloseButton", "Close", ThemeAssets.ButtonSecondary,
            new Vector2(0f, -220f), new Vector2(360f, 130f));
        // Made once, so the countdown allocates nothing while it runs.
        int seconds = (int)MathF.Ceiling(_playSeconds);
        _countdownTexts = new string[seconds + 1];
        for (int i = 1; i <= seconds; i++)
        {
            string s = i.ToString(CultureInfo.InvariantCulture);
            _countdownTexts[i] = IsRewarded ? $"Watch to the end for your reward: {s} s" : $"The ad ends in {s} s";
        }
        _countdownTexts[0] = IsRewarded ? EarnedText : OverText;
        AdButton.OnClick.AddListener(OnAdClicked);
        CloseButton.OnClick.AddListener(Close);
        ShowCountdown();
    }

    protected override void Update()
    {
        base.Update();
        if (_closed) return;
        if (_end == AdScreenEnd.AtOnce)
        {
            Close();
            return;
        }
        if (_playedOut) return;
        _played += Time.UnscaledDeltaTime;
        _playedOut = _played >= _playSeconds;
        ShowCountdown();
        if (!_playedOut) return;
        if (IsRewarded)
        {
            Log.Info($"Simulated ad: placement {Placement.ToString(CultureInfo.InvariantCulture)} played to its end.");
            _events.Rewarded(Placement);
        }
        if (_end == AdScreenEnd.WhenPlayed) Close();
    }

    protected override void OnBackKey() => Close();

    protected override void OnDestroy()
    {
        GameObject.Runtime.RemoveService(this);
        base.OnDestroy();
    }

    private void OnAdClicked()
    {
        if (_closed) return;
        Log.Info($"Simulated ad: placement {Placement.ToString(CultureInfo.InvariantCulture)} clicked.");
        _events.Clicked(Placement);
    }

    private void ShowCountdown()
    {
        int most = _countdownTexts.Length - 1;
        int left = _playedOut || most == 0 ? 0 : Math.Clamp((int)MathF.Ceiling(_playSeconds - _played), 1, most);
        if (left == _shownSecondsLeft) return;
        _shownSecondsLeft = left;
        _countdown.Content = _countdownTexts[left];
    }

    private void Close()
    {
        if (_closed) return;
        _closed = true;
        GameObject.Runtime.RemoveService(this);
        Log.Info($"Simulated ad: placement {Placement.ToString(CultureInfo.InvariantCulture)} closed{(IsRewarded && !HasPlayed ? " early, without a reward" : "")}.");
        Finish(() => _events.Closed(Placement));
    }
}

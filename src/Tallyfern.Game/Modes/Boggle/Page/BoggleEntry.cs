using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Home.Gates;
using Tallyfern.Game.Modes.Boggle.Opponent;

namespace Tallyfern.Game.Modes.Boggle.Page;

/// <summary>
/// Home's button into Boggle: shown from level 40 while the "boggle_mode" switch is on; its icon bobs gently, after
/// a first pause of five to seven seconds.
/// </summary>
public sealed class BoggleEntry : Behaviour
{
    public const float BobHeight = 25f;

    public Image? boggleIcon;
    public Button? BoggleButton;
    public Sequence? idleSeq;

    protected override void Start()
    {
        bool show = FeatureEntryRules.ShouldShowBoogleEntry();
        (Transform.Parent?.GameObject ?? GameObject).SetActive(show);
        BoggleButton?.OnClick.AddListener(OnBoggleClicked);
        if (!show) return;
        IdleAnim();
        StartRoutine(LogWhereOnceSettled());
    }

    /// <summary>
    /// Where the button is, so a smoke run can press it with the mouse: said once Home has come in, when its column
    /// has laid the entry out and moved to where the page wants it.
    /// </summary>
    private IEnumerator LogWhereOnceSettled()
    {
        yield return Wait.Until(() => ScenesController.Instance is not { IsSceneLoading: true });
        yield return null;
        var at = Screen.WorldToScreen(RectTransform?.WorldCenter ?? Vector3.Zero);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Boggle's entry is on Home at {at.X:F0},{at.Y:F0}."));
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        idleSeq?.Kill();
        idleSeq = null;
        BoggleButton?.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// The bob, made now and played after its pause: each move is an offset from where the icon stands when the
    /// move begins, so Home's layout may still place the entry meanwhile, and nothing is made when the bob starts.
    /// </summary>
    public void IdleAnim()
    {
        float pause = BoggleRandom.Current.Range(5f, 7f);
        if (boggleIcon?.RectTransform is not { } icon) return;
        idleSeq?.Kill();
        idleSeq = Tweens.Sequence()
            .Append(icon.AnchorMoveTo(new Vector2(0f, BobHeight), 2f).SetRelative().SetEase(Ease.OutQuad))
            .AppendInterval(0.2f)
            .Append(icon.AnchorMoveTo(new Vector2(0f, -BobHeight), 2f).SetRelative().SetEase(Ease.OutQuad))
            .SetLoops(-1)
            .SetDelay(pause)
            .SetTarget(this);
    }

    public void OnBoggleClicked()
    {
        SceneNavigator.GotoBoggleScene(true);
        BoggleAnalytics.Report("home_clk");
    }
}

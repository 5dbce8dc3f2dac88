using Tallyfern.Engine;
using Tallyfern.Game.Framework.Transitions;

namespace Tallyfern.Game.Puzzle.Splash;

/// <summary>The cover over the main page when it has loaded: it lifts the scene's curtain, then goes away.</summary>
public sealed class MainPageSplash : Behaviour
{
    public Transition? transtion;
    public Image? blackBg;
    public Image? logo;

    private Sequence? _wait;

    public bool IsWaiting => _wait is { IsActive: true };

    /// <summary>Opens the curtain (the callback runs once it is open) and hides the splash a second later.</summary>
    public void ShowAnim(Action? callback)
    {
        if (transtion.IsAlive())
        {
            transtion!.SetState(false, false);
            blackBg?.GameObject.SetActive(false);
            transtion.Hide(callback);
        }
        else
        {
            blackBg?.GameObject.SetActive(false);
            callback?.Invoke();
        }
        _wait?.Kill();
        _wait = Tweens.Sequence().SetTarget(this)
            .AppendInterval(1f)
            .AppendCallback(() =>
            {
                if (this.IsAlive()) GameObject.SetActive(false);
            });
    }

    protected override void OnDestroy()
    {
        _wait?.Kill();
        _wait = null;
    }
}

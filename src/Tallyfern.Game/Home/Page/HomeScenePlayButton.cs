using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Home.Page;

/// <summary>Marks the home page's play button, where rewards fly to; the most recent one to wake is the one answered.</summary>
public sealed class HomeScenePlayButton : Behaviour
{
    public Transform? target;

    private Transform? _flyTarget;

    public static Transform? GetHomeScenePlayButton() =>
        GameServices.Find<HomeScenePlayButton>() is { } button && button._flyTarget.IsAlive() ? button._flyTarget : null;

    /// <summary>Does nothing: the play button is animated by the home controller and by its idle attention animation.</summary>
    public void PlayButtonAnim()
    {
    }

    protected override void Awake()
    {
        _flyTarget = target ?? Transform;
        GameObject.Runtime.SetService(this);
    }

    protected override void Start() => StartRoutine(TellPlace());

    /// <summary>Once laid out, the button says where it is, for the scripts that play the game in a window.</summary>
    private IEnumerator TellPlace()
    {
        yield return null;
        // Where it is while its page shows: the page strip may still be on its way there.
        var page = GameObject.GetComponentInParent<Tallyfern.Game.Home.Tabs.TabPage>();
        Log.Info($"Home's play button is at {(page is null ? ScreenPoints.Of(this) : ScreenPoints.OnPage(this, page))}.");
    }

    protected override void OnDestroy() => GameObject.Runtime.RemoveService(this);
}

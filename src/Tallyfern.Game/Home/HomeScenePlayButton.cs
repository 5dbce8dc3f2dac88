using Tallyfern.Engine;

namespace Tallyfern.Game.Home;

/// <summary>Marks the home page's play button, where rewards fly to; the most recent one to wake is the one answered.</summary>
public sealed class HomeScenePlayButton : Behaviour
{
    public Transform? target;

    private Transform? _flyTarget;

    public static Transform? GetHomeScenePlayButton() =>
        GameServices.Find<HomeScenePlayButton>() is { } button && button._flyTarget.IsAlive() ? button._flyTarget : null;

    protected override void Awake()
    {
        _flyTarget = target ?? Transform;
        GameObject.Runtime.SetService(this);
    }

    protected override void OnDestroy() => GameObject.Runtime.RemoveService(this);
}

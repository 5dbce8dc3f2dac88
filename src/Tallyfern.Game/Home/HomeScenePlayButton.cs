using Tallyfern.Engine;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Home;

/// <summary>Marks the home page's play button, where rewards fly to; the most recent one to wake is the one answered.</summary>
public sealed class HomeScenePlayButton : Behaviour
{
    private static Transform? _target;

    static HomeScenePlayButton() => GameStatics.Register(() => _target = null);

    public Transform? target;

    public static Transform? GetHomeScenePlayButton() => _target.IsAlive() ? _target : null;

    protected override void Awake() => _target = target ?? Transform;
}

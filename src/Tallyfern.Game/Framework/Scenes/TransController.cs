using Tallyfern.Engine;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Transitions;

namespace Tallyfern.Game.Framework.Scenes;

/// <summary>
/// Makes the in-scene transitions by kind. It lives on the application root, so it is also the host of delayed
/// tasks whose own host has gone.
/// </summary>
public sealed class TransController : MonoSingleton<TransController>
{
    public TransitionEntry[] transitions =
    [
        new(TransitionKind.Blind, BlindTransitionTemplate.Path),
        new(TransitionKind.Flash, FlashTransitionTemplate.Path),
    ];

    /// <summary>
    /// Makes the first transition of that kind in the current scene and starts its enter animation; none when the
    /// kind has no template. The caller sets the callbacks afterwards and calls its exit when done.
    /// </summary>
    public TransitionBase? OnTransition(TransitionKind kind)
    {
        foreach (var entry in transitions)
        {
            if (entry.type != kind) continue;
            var made = Templates.Exists(entry.transition) ? Templates.Instantiate(entry.transition) : null;
            var transition = made?.GetComponent<TransitionBase>();
            if (transition is null)
            {
                Log.Error($"The {kind} transition '{entry.transition}' could not be made.");
                if (made is not null) GameObject.Destroy(made);
                return null;
            }
            transition.Initialize();
            transition.OnEnter();
            return transition;
        }
        return null;
    }
}

using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Transitions;

/// <summary>A curtain the scene flow closes over the old scene and opens over the new one.</summary>
public abstract class Transition : Behaviour
{
    /// <summary>Puts the curtain in its start pose: open and about to close (true), or closed and about to open.</summary>
    public abstract void SetState(bool show, bool showToolDesc);

    /// <summary>Closes the curtain; <paramref name="covered"/> runs once the screen is hidden.</summary>
    public abstract void Show(Action? covered);

    /// <summary>Opens the curtain; the curtain removes itself when it is fully open.</summary>
    public abstract void Hide(Action? callback);

    public void DestroySelf()
    {
        if (!IsDestroyed && !GameObject.IsDestroyed) GameObject.Destroy(GameObject);
    }
}

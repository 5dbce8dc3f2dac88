namespace Tallyfern.Game.MiniGames.Snake.Body;

/// <summary>A short timed step of the snake, played one at a time by the head.</summary>
public abstract class ActionBase : IDisposable
{
    public float elapsedTime;

    public virtual void Start() => elapsedTime = 0f;

    public virtual void DoAction(float dt) => elapsedTime += dt;

    public abstract bool IsCompleted();

    public abstract void Dispose();
}

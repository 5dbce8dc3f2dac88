using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.MiniGames.Snake.Body;

/// <summary>One piece added behind the snake, with its sound (and a light-blue burst when asked).</summary>
public sealed class SnakeGrowAction(SnakeHead snake, float duration, bool hasParticles) : ActionBase
{
    public const float Duration = 0.05f;

    private SnakeHead? _snake = snake;

    public override void Start()
    {
        base.Start();
        SoundHelper.PlaySound(SoundNames.SNAKE_ADD);
        if (_snake is not { } s) return;
        s.AddNode();
        s.UpdateNodes();
        if (hasParticles) s.AddParticles(true);
    }

    public override bool IsCompleted() => elapsedTime >= duration;

    public override void Dispose() => _snake = null;
}

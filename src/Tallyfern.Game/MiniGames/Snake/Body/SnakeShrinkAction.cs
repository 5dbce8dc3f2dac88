using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.MiniGames.Snake.Body;

/// <summary>One piece taken from the snake's end, with its sound (and a dark burst when asked).</summary>
public sealed class SnakeShrinkAction(SnakeHead snake, float duration, bool hasParticles) : ActionBase
{
    public const float Duration = 0.1f;

    private SnakeHead? _snake = snake;

    public override void Start()
    {
        base.Start();
        SoundHelper.PlaySound(SoundNames.SNAKE_REDUCE);
        if (_snake is not { } s) return;
        s.RemoveNode();
        s.UpdateNodes();
        if (hasParticles) s.AddParticles(false);
    }

    public override bool IsCompleted() => elapsedTime >= duration;

    public override void Dispose() => _snake = null;
}

namespace Tallyfern.Game.MiniGames.Snake.Body;

/// <summary>Pieces still to add or remove, and whether each comes with a burst.</summary>
public sealed class SnakeResizeRequest(int count, bool hasParticles)
{
    public int count = count;
    public readonly bool hasParticles = hasParticles;
}

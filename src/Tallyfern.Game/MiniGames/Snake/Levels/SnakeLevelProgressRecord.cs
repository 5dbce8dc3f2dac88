namespace Tallyfern.Game.MiniGames.Snake.Levels;

/// <summary>The stored snake ladder: the level played and the highest reached, both 0-based (JSON keys as the fields).</summary>
public sealed class SnakeLevelProgressRecord
{
    public int level;
    public int unlockedLevel;
}

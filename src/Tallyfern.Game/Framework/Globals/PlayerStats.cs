namespace Tallyfern.Game.Framework.Globals;

/// <summary>Where the framework reads the player's stats; all zero until the game's data layer sets a source.</summary>
public static class PlayerStats
{
    private static readonly IPlayerStats None = new NoStats();

    static PlayerStats() => GameStatics.Register(() => Source = None);

    public static IPlayerStats Source { get; set; } = None;

    private sealed class NoStats : IPlayerStats
    {
        public int CurrentLevel => 0;
        public int MaxPassedLevel => 0;
        public int PropUsedCount => 0;
        public int VideoAdViewCount => 0;
        public int HintUsedCount => 0;
        public int BombUsedCount => 0;
        public int BigHintUsedCount => 0;
        public int Credits => 0;
        public int Stars => 0;
        public int Hints => 0;
        public int BigHints => 0;
        public int Bombs => 0;
    }
}

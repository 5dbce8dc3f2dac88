namespace Tallyfern.Game.Framework.Globals;

/// <summary>
/// Where the framework reads the player's stats: the running game's <see cref="IPlayerStats"/>, all zero until
/// the application root puts the data layer's in its place.
/// </summary>
public static class PlayerStats
{
    public static IPlayerStats Source
    {
        get => GameServices.Get<IPlayerStats>();
        set => Tallyfern.Engine.Runtime.Current.SetService<IPlayerStats>(value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>The stats before the data layer is up.</summary>
    public sealed class None : IPlayerStats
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

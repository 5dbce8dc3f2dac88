using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Home.ModeEntry;

/// <summary>What the games list ("GamesEntryDialog") opens with: the player's level; the open sound plays.</summary>
public sealed class GamesEntryContext : DialogContextBase
{
    public GamesEntryContext(int currentLevel, Action? callback = null)
    {
        CurrentLevel = currentLevel;
        Callback = callback;
        playOpenSound = true;
    }

    public int CurrentLevel { get; }

    /// <summary>Kept for the opener; the list itself never runs it.</summary>
    public Action? Callback { get; }
}

using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Puzzle.Splash;

/// <summary>
/// The label at the top of a puzzle screen with the level's name. Main levels and Jackpot words have no name of
/// their own, so the scene's controller gives the caption a level without one shows ("Level 12", "Chapter 3").
/// </summary>
public sealed class LevelHudGroup : Behaviour
{
    public Text? nameLabel;

    /// <summary>What the label shows for a level without a name; null leaves the label as it is.</summary>
    public string? untitledCaption;

    public void SetInfo<TAnswer>(LevelInfo<TAnswer>? level) where TAnswer : class, ILevelAnswer
    {
        if (nameLabel is not { } label) return;
        string? caption = string.IsNullOrEmpty(level?.name) ? untitledCaption : level.name;
        if (caption is not null) label.Content = caption;
    }
}

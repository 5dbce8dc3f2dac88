using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;

namespace Tallyfern.Game.Puzzle.Splash;

/// <summary>The label with the level's name.</summary>
public sealed class LevelHudGroup : Behaviour
{
    public Text? nameLabel;

    public void SetInfo<TAnswer>(LevelInfo<TAnswer>? level) where TAnswer : class, ILevelAnswer
    {
        if (nameLabel is { } label) label.Content = level?.name ?? "";
    }
}

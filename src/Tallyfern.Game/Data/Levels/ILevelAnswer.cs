namespace Tallyfern.Game.Data.Levels;

/// <summary>What a level needs of its answer type: the word it is keyed by.</summary>
public interface ILevelAnswer
{
    string word { get; }
}

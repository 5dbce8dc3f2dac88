namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>The effect a tile shows; pans only ever hand out <see cref="None"/>.</summary>
public enum LetterEffectType
{
    Unknown = 0,
    None = 1,
}

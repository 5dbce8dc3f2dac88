namespace Tallyfern.Game.Data.Levels;

/// <summary>One letter of an answer, with the bonus its cell carries.</summary>
public sealed class LetterInfo
{
    public LetterInfo(char letterChar, LetterBonusType bonusType = LetterBonusType.None)
    {
        this.letterChar = letterChar;
        this.bonusType = bonusType;
    }

    public char letterChar;

    public LetterBonusType bonusType;

    public string letter => letterChar.ToString();

    /// <summary>The level files store bonuses as numbers; unknown numbers mean no bonus.</summary>
    public void SetBonusType(int value) => bonusType = value switch
    {
        1 => LetterBonusType.Letter,
        2 => LetterBonusType.Star,
        _ => LetterBonusType.None,
    };
}

namespace Tallyfern.Game.Data.Skill;

/// <summary>The props whose use the skill model counts.</summary>
public enum PropUseType
{
    Bomb = 0,
    Hint = 1,
    BigHint = 2,
}

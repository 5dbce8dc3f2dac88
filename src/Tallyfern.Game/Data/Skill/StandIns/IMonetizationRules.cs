namespace Tallyfern.Game.Data.Skill.StandIns;

/// <summary>What the skill model tells the shop's monetisation rules.</summary>
public interface IMonetizationRules
{
    /// <summary><c>MonetizationRules.RecordAdViewCountForLimit</c>: one more watched video for the ad limit.</summary>
    void RecordAdViewCountForLimit();
}

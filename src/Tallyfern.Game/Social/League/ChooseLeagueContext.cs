using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Social.League;

/// <summary>The league ladder: the league shown, what to do with the league chosen, and the player's own league.</summary>
public sealed class ChooseLeagueContext(int currentLevel, Action<int> act, int selfLevel) : DialogContextBase
{
    public int CurrentLevel { get; } = currentLevel;
    public Action<int> Act { get; } = act;
    public int SelfLevel { get; } = selfLevel;
}

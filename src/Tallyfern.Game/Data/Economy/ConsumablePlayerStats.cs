using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Economy;

/// <summary>
/// The player's stock and prop use as the framework's analytics lines read them, from the counters and the skill
/// model; the application root installs it as <see cref="PlayerStats.Source"/> once it has made the model.
/// </summary>
public sealed class ConsumablePlayerStats(Func<UserData?> userData) : IPlayerStats
{
    public int CurrentLevel => LevelController.Instance?.CurrentLevel ?? 1;
    public int MaxPassedLevel => LevelController.Instance?.MaxPassedLevel ?? 0;
    public int PropUsedCount => userData()?.PropUsedCount ?? 0;
    public int VideoAdViewCount => userData()?.VideoAdViewCount ?? 0;
    public int HintUsedCount => userData()?.HintUsedCount ?? 0;
    public int BombUsedCount => userData()?.BombUsedCount ?? 0;
    public int BigHintUsedCount => userData()?.BigHintUsedCount ?? 0;
    public int Credits => ConsumableManager.GetCredits();
    public int Stars => ConsumableManager.GetStars();
    public int Hints => ConsumableManager.GetHints();
    public int BigHints => ConsumableManager.GetBigHints();
    public int Bombs => ConsumableManager.GetBombs();
}

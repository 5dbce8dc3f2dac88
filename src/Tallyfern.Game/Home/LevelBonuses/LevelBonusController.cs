using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Startup;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Home.LevelBonuses;

/// <summary>
/// Keeps the record of claimed level bonuses under "level_bonus", loaded at start-up and written back after every
/// claim. The bonuses on offer (<see cref="LevelBonusInfos"/>) come with the scene that offers them; nothing in the
/// game offers or claims one yet.
/// </summary>
public sealed class LevelBonusController : MonoSingleton<LevelBonusController>, IStartupStep
{
    public const string PrefKey = PrefKeys.LEVEL_BONUS;

    private List<LevelBonusInfo>? _levelBonusInfos;

    public List<LevelBonusInfo> LevelBonusInfos => _levelBonusInfos ??= new List<LevelBonusInfo>();

    /// <summary>The claimed bonuses; empty until start-up loads them.</summary>
    public LevelBonusDataFormat Data { get; private set; } = new();

    /// <summary>Start-up: loads the record (an empty or unreadable one gives an empty record) and writes it back.</summary>
    public void OnInit()
    {
        Data = Load(LocalPrefs.GetString(PrefKey, ""));
        SaveBonusData();
    }

    public void OnLevelBonusClaimed(LevelBonus bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        Data.bonusList.Add(bonus);
        SaveBonusData();
    }

    public bool Exists(int levelOrdinal)
    {
        foreach (var bonus in Data.bonusList)
            if (bonus.levelOrdinal == levelOrdinal) return true;
        return false;
    }

    /// <summary>The first bonus on offer at or after the level, or none.</summary>
    public LevelBonusInfo? FindBonusInfo(int levelOrdinal)
    {
        foreach (var info in LevelBonusInfos)
            if (info.levelOrdinal >= levelOrdinal) return info;
        return null;
    }

    public void SaveBonusData()
    {
        LocalPrefs.SetString(PrefKey, JsonSerializer.Serialize(Data, LevelBonusJson.Default.LevelBonusDataFormat));
        LocalPrefs.Save();
    }

    internal static LevelBonusDataFormat Load(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new LevelBonusDataFormat();
        LevelBonusDataFormat? data;
        try { data = JsonSerializer.Deserialize(text, LevelBonusJson.Default.LevelBonusDataFormat); }
        catch (JsonException e)
        {
            Log.Error($"The claimed level bonuses could not be read ({e.Message}); they start empty.");
            return new LevelBonusDataFormat();
        }
        if (data is null) return new LevelBonusDataFormat();
        // A list or an entry written as null is no claim.
        data.bonusList = data.bonusList?.Where(b => b is not null).ToList() ?? new List<LevelBonus>();
        foreach (var bonus in data.bonusList)
        {
            bonus.claimedTime ??= "";
            bonus.levelId ??= "";
        }
        return data;
    }
}

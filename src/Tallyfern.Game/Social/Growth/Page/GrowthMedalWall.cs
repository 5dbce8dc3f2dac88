using System.Globalization;
using System.Text;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Server.Api;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Social.Growth.Page;

/// <summary>
/// The eight achievement medals of the growth page with their goals, progress and the day each was reached. The days
/// are stored under "growth_medal_wall" as eight "date/" or "null/" entries; the record travels with the cloud copy, so
/// a short or odd one is padded to eight before anything is written. The wall on show is the game's current one
/// (<see cref="Instance"/>), which the medal rules dialog lists.
/// </summary>
public sealed class GrowthMedalWall : Behaviour
{
    public const int MedalCount = 8;

    /// <summary>Which wall is on show, kept by the running game.</summary>
    public sealed class Shown
    {
        public GrowthMedalWall? Wall;
    }

    private static readonly (string Name, string Message, int Goal)[] Medals =
    [
        ("Newcomer", "Collect 90 words with 3 letters", 90),
        ("Veteran", "Collect 60 words with 5 letters", 60),
        ("Ace", "Collect 30 words with 7 letters", 30),
        ("Master", "Collect 200 words with J, Q, X or Z", 200),
        ("Piece of Cake", "Find 20 words or more in one level", 20),
        ("Knowledge is Power", "Collect 1000 extra words", 1000),
        ("Lucky Guy", "Break the golden egg 15 times", 15),
        ("Super Star", "Collect 2000 stars", 2000),
    ];

    public List<MedalMission> MedalMissions = new();
    public Sprite?[] medalIcons = new Sprite?[MedalCount];
    public List<Growth_Wall_Item> _growthWallItems = new();

    /// <summary>The wall that woke last in this game, if it is still there.</summary>
    public static GrowthMedalWall? Instance => Runtime.Current.GetService<Shown>()?.Wall is { } wall && wall.IsAlive() ? wall : null;

    protected override void Awake()
    {
        if (Runtime.Current.GetService<Shown>() is { } shown) shown.Wall = this;
    }

    /// <summary>The progress of each medal, in medal order.</summary>
    public static int[] Progress() =>
    [
        UserGrowthController.ThreeLetterWordCount(GrowthWordKind.Answer, 0) + UserGrowthController.ThreeLetterWordCount(GrowthWordKind.ExtraWord, 0),
        UserGrowthController.FiveLetterWordCount(GrowthWordKind.Answer, 0) + UserGrowthController.FiveLetterWordCount(GrowthWordKind.ExtraWord, 0),
        UserGrowthController.SevenLetterWordCount(GrowthWordKind.Answer, 0) + UserGrowthController.SevenLetterWordCount(GrowthWordKind.ExtraWord, 0),
        UserGrowthController.WordContain_JQXZ_Num(GrowthWordKind.Answer, 0) + UserGrowthController.WordContain_JQXZ_Num(GrowthWordKind.ExtraWord, 0),
        UserGrowthController.MaxNumWordInSingleLevel(0),
        UserGrowthController.SpellWordCount(GrowthWordKind.ExtraWord, 0),
        UserGrowthController.GetDailyBonusCount(0),
        ConsumableManager.GetStars(),
    ];

    public void UpdateData()
    {
        MedalMissions = new List<MedalMission>(MedalCount);
        var progress = Progress();
        for (int i = 0; i < MedalCount; i++)
            MedalMissions.Add(new MedalMission
            {
                name = Medals[i].Name,
                message = Medals[i].Message,
                hopeValue = Medals[i].Goal,
                currentValue = progress[i],
                icon = medalIcons[i],
            });
        if (LocalPrefs.GetString(GrowthKeys.MEDAL_WALL, "").Length == 0) LocalPrefs.SetString(GrowthKeys.MEDAL_WALL, Format(new string[MedalCount]));
        var entries = ReadRecord();
        for (int i = 0; i < MedalCount; i++) MedalMissions[i].unlockTime = entries[i];
        RefreshWallItems(MedalMissions);
    }

    /// <summary>Dates each medal reached today, stores the record (always eight entries) and fills the cells.</summary>
    public void RefreshWallItems(List<MedalMission> missions)
    {
        if (missions.Count == 0 || _growthWallItems.Count == 0) return;
        var entries = ReadRecord();
        for (int i = 0; i < _growthWallItems.Count && i < missions.Count; i++)
        {
            var mission = missions[i];
            if (mission.unlockTime == MedalMission.NotUnlocked && mission.IsReached && i < MedalCount)
            {
                var today = ServerClock.LocalNow;
                string date = string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", today.Year, today.Month, today.Day);
                entries[i] = date;
                mission.unlockTime = date;
                LocalPrefs.SetString(GrowthKeys.MEDAL_WALL, Format(entries));
                LocalPrefs.Save();
            }
            if (_growthWallItems[i].IsAlive()) _growthWallItems[i].UpdateData(mission);
        }
    }

    /// <summary>The stored record as exactly eight entries: missing or empty ones read "null".</summary>
    public static string[] ReadRecord()
    {
        var entries = new string[MedalCount];
        var parts = LocalPrefs.GetString(GrowthKeys.MEDAL_WALL, "").Split('/');
        // The text after the last "/" is not an entry.
        for (int i = 0; i < MedalCount; i++)
            entries[i] = i < parts.Length - 1 && parts[i].Length > 0 ? parts[i] : MedalMission.NotUnlocked;
        return entries;
    }

    public static string Format(IReadOnlyList<string?> entries)
    {
        var text = new StringBuilder(MedalCount * 11);
        for (int i = 0; i < MedalCount; i++) text.Append(i < entries.Count && !string.IsNullOrEmpty(entries[i]) ? entries[i] : MedalMission.NotUnlocked).Append('/');
        return text.ToString();
    }

    protected override void OnDestroy()
    {
        if (Runtime.Current.GetService<Shown>() is { } shown && shown.Wall == this) shown.Wall = null;
    }
}

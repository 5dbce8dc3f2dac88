using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Puzzle.Controllers;

/// <summary>
/// Restores the star counter from the star record on waking: a level whose stars were recorded but not credited
/// (the process ended in between, or the catalogue's last level) is credited here. One wakes with the application
/// root, so what is owed is owned from the start, Home included; the main scene has its own.
/// </summary>
public sealed class PlayerManager : Behaviour
{
    protected override void Awake() => Init();

    public void Init()
    {
        int owned = ConsumableManager.GetStars();
        int record = LocalPrefs.GetInt(MainController.StarRecordKey, 0);
        if (owned >= record) return;
        ConsumableManager.AddStars(record - owned, true, true);
        Log.Info($"{(record - owned).ToString(System.Globalization.CultureInfo.InvariantCulture)} stars owed by a finished level are credited; the player owns {record.ToString(System.Globalization.CultureInfo.InvariantCulture)}.");
    }
}

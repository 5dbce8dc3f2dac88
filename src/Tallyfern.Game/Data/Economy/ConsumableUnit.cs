using Tallyfern.Engine;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Data.Economy;

/// <summary>
/// One stored counter of the player's stock, cached after its first read. Changes go through
/// <see cref="ConsumableManager"/>, which keeps the value between 0 and <see cref="int.MaxValue"/>.
/// </summary>
public abstract class ConsumableUnit
{
    private int? currentAmount;

    /// <summary>Called with (old value, new value) after a notified change.</summary>
    public Action<int, int>? OnValueChanged;

    public abstract string PrefKey { get; }

    public virtual int DefaultValue => 0;

    public int Amount
    {
        get
        {
            if (currentAmount is not { } amount)
            {
                amount = LocalPrefs.GetInt(PrefKey, DefaultValue);
                if (amount < 0)
                {
                    // A stored negative can only come from a damaged or hand-edited file; the floor still holds.
                    Log.Error($"Counter '{PrefKey}' held {amount}; it reads as 0.");
                    amount = 0;
                }
                currentAmount = amount;
            }
            return amount;
        }
        set
        {
            if (value < 0)
            {
                Log.Error($"Counter '{PrefKey}' was set to {value}; it holds 0 instead.");
                value = 0;
            }
            currentAmount = value;
            LocalPrefs.SetInt(PrefKey, value);
        }
    }

    /// <summary>Writes the preferences to disk.</summary>
    public void Save() => LocalPrefs.Save();

    public void Fire(int oldValue, int newValue) => OnValueChanged?.Invoke(oldValue, newValue);

    public void AddListener(Action<int, int> listener) => OnValueChanged += listener;

    /// <summary>Removes one registration of an equal callback (the latest one).</summary>
    public void RemoveListener(Action<int, int> listener) => OnValueChanged -= listener;

    /// <summary>
    /// Adds a delta, saturating at 0 and at <see cref="int.MaxValue"/>: a huge grant or a large cloud value must
    /// never wrap round and wipe the counter. False when nothing changed.
    /// </summary>
    public bool Add(int delta, bool notify, bool save) => Change(delta, notify, save) != 0;

    /// <summary>
    /// Stores a grant and saves it now, telling nobody yet: a reward flight shows it later with
    /// <see cref="NotifyGranted"/>, and a quit in between loses nothing. Returns the change actually made.
    /// </summary>
    public int Grant(int delta) => Change(delta, notify: false, save: true);

    /// <summary>Tells the listeners about a change stored earlier, ending at the value held now.</summary>
    public void NotifyGranted(int applied)
    {
        if (applied == 0) return;
        int now = Amount;
        Fire((int)Math.Clamp((long)now - applied, 0L, int.MaxValue), now);
    }

    private int Change(int delta, bool notify, bool save)
    {
        if (delta == 0) return 0;
        int oldValue = Amount;
        long sum = (long)oldValue + delta;
        int newValue = (int)Math.Clamp(sum, 0L, int.MaxValue);
        if (newValue == oldValue) return 0;
        Amount = newValue;
        if (save) Save();
        if (notify) Fire(oldValue, newValue);
        return newValue - oldValue;
    }
}

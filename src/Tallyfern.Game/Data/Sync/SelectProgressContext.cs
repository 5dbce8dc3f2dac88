/*
 * Carries the cloud side's six figures into the choice dialog together with two callbacks, one run
 * when the player confirms the cloud side and one for the local side. The local figures are absent
 * because the dialog reads them from the running game itself.
 */
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Data.Sync;

/// <summary>The cloud copy's figures for the choice dialog, and what each side's choice does.</summary>
public sealed class SelectProgressContext : DialogContextBase
{
    public SelectProgressContext(int level, int stars, int coins, int hintnum, int hammernum, int bighintnum, Action? cloudCallback, Action? localCallback)
    {
        this.level = level;
        this.stars = stars;
        this.coins = coins;
        this.hintnum = hintnum;
        this.hammernum = hammernum;
        this.bighintnum = bighintnum;
        this.cloudCallback = cloudCallback;
        this.localCallback = localCallback;
    }

    public int level;
    public int stars;
    public int coins;
    public int hintnum;
    public int hammernum;
    public int bighintnum;
    public Action? cloudCallback;
    public Action? localCallback;
}

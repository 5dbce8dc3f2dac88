using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Home.Chests.Dialogs;

/// <summary>What "ChestLockDialog" tells about: the chest the player tapped before it was ready; the open sound plays.</summary>
public sealed class ChestLockContext : DialogContextBase
{
    public ChestLockContext(ChestSort sort)
    {
        CurrentChestSort = sort;
        playOpenSound = true;
    }

    public ChestSort CurrentChestSort;
}

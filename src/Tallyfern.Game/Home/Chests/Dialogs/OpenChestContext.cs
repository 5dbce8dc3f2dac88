using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Home.Chests.Dialogs;

/// <summary>What "OpenChestDialog" opens: the kind of chest; the open sound plays.</summary>
public sealed class OpenChestContext : DialogContextBase
{
    public OpenChestContext(ChestSort sort)
    {
        currentChestSort = sort;
        playOpenSound = true;
    }

    public ChestSort currentChestSort;
}

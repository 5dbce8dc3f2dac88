using Tallyfern.Game.Data.Skill;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Puzzle.Props;

/// <summary>Opens the shop when the player can pay for a prop neither from stock nor with coins.</summary>
public static class PropShop
{
    public const string GamePropsSource = "game_props";

    public static void Open(PropUseType kind, string source = GamePropsSource)
    {
        ConversionEventTracker.LogOpenShop(source);
        SoundHelper.Open();
        DialogManager.ShowDialog(PropDialogNames.Shop, new DialogContext<PropUseType>(kind), DialogShowMode.kStack);
    }
}

/*
 * Registers and builds the welcome gift dialog. Build only hands over the collect and close
 * buttons; the dialog's SetContext ties both to one handler, which closes it and grants the coins
 * if they were not granted before.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Home.NewUser;

/// <summary>"Dialogs/NewUserRewardDialog": the framed welcome with the pile of 200 coins and Collect.</summary>
public static class NewUserRewardDialogTemplate
{
    public static readonly Vector2 FrameSize = new(860f, 900f);

    public static void Register(Runtime runtime)
    {
        var path = "Dialogs/" + NewUserRewardDialog.TemplateName;
        // Repeated calls are harmless, as a path already registered is skipped.
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, Build);
    }

    public static GameObject Build()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<NewUserRewardDialog>(NewUserRewardDialog.TemplateName, FrameSize, "Welcome!");
        dialog.closeButton = close;
        var panel = view.GameObject;
        HomeArt.Picture(panel, "Glow", ThemeAssets.LightRays, new Vector2(0f, 120f), new Vector2(520f, 520f), color: Palette.CoinGold.WithAlpha(0.5f));
        // Added after the glow at the same centre, so the coins lie over the rays.
        HomeArt.Picture(panel, "Coins", ThemeSprites.Rewards.Coins, new Vector2(0f, 120f), new Vector2(300f, 300f));
        // The figure comes from the constant that the grant also uses, so the amount shown and the
        // amount given change together.
        var amount = HomeArt.Title(panel, "Amount", NewUserRewardDialog.Coins.ToString(CultureInfo.InvariantCulture), TypeScale.Title, new Vector2(0f, -100f),
            new Vector2(400f, 120f), Palette.CoinGold);
        Contrast.OutlineOn(amount, Palette.CoinGold);
        dialog.collectButton = DialogKit.Button(panel, "CollectButton", "Collect", ThemeAssets.ButtonPrimary, new Vector2(0f, -300f), new Vector2(440f, 160f));
        return root;
    }
}

/*
 * Builds the pre-duel matching dialog in code: Build creates the object tree and hands its pieces
 * to a BoggleMatchDialog component, which is left to fill and animate them. The two side cards,
 * the "VS" and the pot come from BoggleDuelPanels, which the result dialog's template also uses.
 * Nothing is shown or started here; the caller gets the finished root.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Boggle.Dialogs;

/// <summary>
/// "Dialogs/BoggleMatchDialog": the player's card on the left, the opponent's on the right with the search ring
/// over its head, "VS" between them, the pot below and the back button at the bottom.
/// </summary>
public static class BoggleMatchDialogTemplate
{
    /// <summary>
    /// Height shared by both cards; "VS" is placed from it too, at CardY + 20 = 250, so moving the
    /// cards moves it along.
    /// </summary>
    public const float CardY = 230f;

    public static GameObject Build()
    {
        var root = DialogKit.Root(BoggleDialogNames.Match);
        var dialog = root.AddComponent<BoggleMatchDialog>();
        dialog.canvasGroup = root.AddComponent<CanvasGroup>();
        BoggleDuelPanels.Backdrop(root);

        var title = BoggleViews.Picture(root, "Ribbon", ThemeSprites.Common.RibbonBlue, new Vector2(0f, 700f), new Vector2(760f, 170f), sliced: true);
        // Scales the sliced border by the ribbon's 170 height over 150, about 1.13.
        title.BorderScale = 170f / 150f;
        BoggleViews.Title(title.GameObject, "Title", "Word Duel", new Vector2(0f, 24f), new Vector2(520f, 100f), TypeScale.Heading);

        var player = BoggleDuelPanels.SideCard(root, "PlayerMessage", -BoggleDuelPanels.CardX, CardY, "50");
        var robot = BoggleDuelPanels.SideCard(root, "RobotoMessage", BoggleDuelPanels.CardX, CardY, "50");
        (dialog.playerMessage, dialog.playerHead, dialog.playerName, dialog.playerCoinText, dialog.playerIcon) =
            (player.Panel, player.Head, player.Name, player.Coins, player.CoinRow);
        (dialog.robotoMessage, dialog.robotoHead, dialog.robotoName, dialog.robotoCoinText, dialog.robotoIcon) =
            (robot.Panel, robot.Head, robot.Name, robot.Coins, robot.CoinRow);
        dialog.leftRect = player.Coin.RectTransform;
        dialog.rightRect = robot.Coin.RectTransform;

        // Parented to the opponent's panel and not to the root, so the ring moves with the card
        // and can reuse the head's anchored position. It is 70 larger than the head, which leaves
        // 35 showing on each side.
        var find = BoggleViews.Picture(robot.Panel.GameObject, "FindImage", ThemeSprites.Common.LightRing, robot.Head.RectTransform!.AnchoredPosition,
            new Vector2(BoggleDuelPanels.HeadSize + 70f, BoggleDuelPanels.HeadSize + 70f));
        find.Color = Palette.Accent;
        dialog.findImage = find;

        dialog.vsText = BoggleDuelPanels.Versus(root, CardY + 20f).RectTransform;

        var (pot, potGroup, potText) = BoggleDuelPanels.Pot(root, new Vector2(0f, -330f), "0");
        (dialog.rewardContainer, dialog.rewardGroup, dialog.coinText) = (pot, potGroup, potText);
        // Stays null when the pot has no child named "Pot".
        dialog.endPos = pot.Find("Pot")?.RectTransform;

        var back = DialogKit.Child(root, "BackGroup");
        // The group fills the dialog, so the button's offset counts from the dialog's centre while
        // the group's alpha fades only the button.
        back.RectTransform!.Stretch();
        dialog.backGroup = back.AddComponent<CanvasGroup>();
        dialog.backButton = DialogKit.Button(back, "BackButton", "Back", ThemeAssets.ButtonSecondary, new Vector2(0f, -720f), new Vector2(380f, 150f));
        return root;
    }
}

using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Rewards;
using Tallyfern.Game.Data.Rewards.Views;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Modes.Boggle.Board;
using Tallyfern.Game.Modes.Boggle.Dialogs;

namespace Tallyfern.Game.Modes.Boggle.Page;

/// <summary>
/// The "Boggle" scene: the duel's backdrop, the entry view (wins, the gift bar and box, play, rules, back), the game
/// view (scoreboard and board), the gift box over both, the coin counter, and the page's controller.
/// </summary>
public sealed class BoggleSceneTemplate : ISceneBuilder
{
    public const int BackdropChapter = 8;
    public static readonly Vector2 BackButtonPosition = new(-1080f / 2f + 100f, SceneKit.TopBarY);

    public IEnumerator Build()
    {
        var runtime = Runtime.Current;
        BoggleDialogTemplates.Register(runtime);
        BoardLetterBoxTemplate.Register(runtime);
        var root = SceneKit.Root(SceneNames.Boggle);
        SceneKit.Gradient(root, BackdropChapter);
        SceneKit.Disc(root, "GlowTop", new Vector2(-260f, 620f), 900f, Palette.TextLight.WithAlpha(0.10f), 60f);
        SceneKit.Disc(root, "GlowBottom", new Vector2(330f, -640f), 1100f, Palette.TextLight.WithAlpha(0.08f), 60f);
        yield return null;

        var controller = root.AddComponent<BoggleGame>();
        BoggleEntryView.Build(root, controller);
        yield return null;

        var game = DialogKit.Child(root, "GameContainer");
        game.RectTransform!.Stretch();
        controller.gamecontainer = game;
        controller.boggleBoard = BoggleBoardTemplate.Build(game);
        yield return null;

        controller.giftBoxObj = GiftBox(root);
        // The player's coins at the right of the top bar, over both views: the gift's coins and a won pot land there.
        RewardViews.CreditCounter(root.Transform, CreditCanvasScene.Game, RewardViews.TopBarCounterPosition);
        game.SetActive(false);
    }

    private static BoggleGiftBox GiftBox(GameObject root)
    {
        var holder = DialogKit.Child(root, "GiftBox", new Vector2(0f, 180f), new Vector2(600f, 600f));
        var gift = holder.AddComponent<BoggleGiftBox>();
        gift.group = holder.AddComponent<CanvasGroup>();
        gift.group.BlocksRaycasts = false;
        gift.burst = BoggleViews.Picture(holder, "Burst", ThemeSprites.Common.LightBurst, Vector2.Zero, new Vector2(760f, 760f));
        gift.burst.Color = Palette.StarYellow;
        gift.closedSprite = DialogKit.Sprite(ThemeSprites.Missions.GiftBox);
        gift.openSprite = DialogKit.Sprite(ThemeSprites.Missions.GiftBoxOpen);
        gift.box = BoggleViews.Picture(holder, "Box", ThemeSprites.Missions.GiftBox, Vector2.Zero, new Vector2(420f, 420f));
        holder.SetActive(false);
        return gift;
    }
}

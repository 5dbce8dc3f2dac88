/*
 * Builds the three mission dialogs in code instead of loading them from stored layouts. Register
 * files each builder under its "Dialogs/" path, and a builder runs only when its template is
 * called for. Each builder gets a framed root and its dialog component from DialogKit.Framed,
 * fills the panel with pictures, labels and buttons, and assigns them to the component's public
 * fields. The dialogs find their widgets only through those fields, so one left unassigned is not
 * filled in or listened to. Click handlers and live values are not set here but when a dialog
 * receives its context.
 */
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Sprites = Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Game.Home.Missions.Dialogs;

/// <summary>
/// "Dialogs/SmallMissionCountdownDialog" (the wait and OK), "Dialogs/SmallMissionProgressDialog" (the mission, its
/// bar and Continue or Claim, with the gift box that takes the panel's place) and "Dialogs/SmallMissionRewardDialog"
/// (one of the reward looks and Collect).
/// </summary>
public static class MissionDialogTemplates
{
    /// <summary>
    /// The offsets and sizes inside the builders are plain numbers, not worked out from these
    /// three, so changing a panel size does not move or scale its contents.
    /// </summary>
    public static readonly Vector2 CountdownSize = new(860f, 760f);
    public static readonly Vector2 ProgressSize = new(900f, 1000f);
    public static readonly Vector2 RewardSize = new(880f, 940f);

    /// <summary>
    /// The names are the dialogs' own constants, which callers such as ClaimReward also pass to
    /// ShowDialog, so template and caller stay in step.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        Add(runtime, SmallMissionCountdownDialog.TemplateName, BuildCountdown);
        Add(runtime, SmallMissionProgressDialog.TemplateName, BuildProgress);
        Add(runtime, SmallMissionRewardDialog.TemplateName, BuildReward);
    }

    /// <summary>
    /// A path that is already taken is left alone, so registering twice on one runtime does no harm
    /// and the earlier builder wins. The delegate is stored here, not run.
    /// </summary>
    private static void Add(Runtime runtime, string name, Func<GameObject> build)
    {
        var path = "Dialogs/" + name;
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, build);
    }

    public static GameObject BuildCountdown()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<SmallMissionCountdownDialog>(SmallMissionCountdownDialog.TemplateName, CountdownSize, "Next Mission");
        dialog.closeButton = close;
        var panel = view.GameObject;
        HomeArt.Picture(panel, "Icon", Sprites.Missions.Question, new Vector2(0f, 150f), new Vector2(220f, 220f));
        DialogKit.Label(panel, "Tip", "A new mission opens in", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextBody, new Vector2(0f, -20f), new Vector2(720f, 70f));
        var pill = HomeArt.Picture(panel, "Time", ThemeAssets.Pill, new Vector2(0f, -110f), new Vector2(420f, 100f), sliced: true, color: Palette.DialogInset);
        // "08:00:00" only fills the space: the dialog's first Refresh writes the real time left,
        // or closes the dialog if no wait is running.
        dialog.countDownText = DialogKit.Label(pill.GameObject, "Text", "08:00:00", DialogKit.DisplayFont, TypeScale.Heading, Palette.TextDark, new Vector2(0f, 4f), new Vector2(400f, 90f));
        dialog.countDownText.Wrap = false;
        dialog.continueButton = DialogKit.Button(panel, "ContinueButton", "OK", ThemeAssets.ButtonPrimary, new Vector2(0f, -270f), new Vector2(420f, 150f));
        return root;
    }

    public static GameObject BuildProgress()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<SmallMissionProgressDialog>(SmallMissionProgressDialog.TemplateName, ProgressSize, "Mission");
        dialog.closeButton = close;
        // On a claim the dialog scales this image's transform to nothing, which takes everything
        // parented to the panel with it. Whatever must outlast the claim has to hang from the root
        // instead.
        dialog.view = view.GetComponent<Image>();
        var panel = view.GameObject;
        HomeArt.Picture(panel, "Glow", Sprites.Common.LightBurst, new Vector2(0f, 250f), new Vector2(420f, 420f), color: Palette.CoinGold.WithAlpha(0.35f));
        // The first icon and this size are only a start: SetContext picks the sprite for the
        // running mission and then calls SetNativeSize.
        dialog.missionImg = HomeArt.Picture(panel, "Icon", Sprites.Missions.Icons[0], new Vector2(0f, 250f), new Vector2(220f, 220f));
        dialog.sprites = Icons();
        dialog.subTitleText = DialogKit.Label(panel, "Mission", "", DialogKit.BodyBoldFont, TypeScale.Subheading, Palette.TextDark, new Vector2(0f, 75f), new Vector2(780f, 110f));
        // Mission descriptions vary in length, so this label may wrap and also shrink from
        // Subheading down to Caption to stay inside its box.
        dialog.subTitleText.Wrap = true;
        dialog.subTitleText.BestFit = true;
        dialog.subTitleText.MinFontSize = TypeScale.Caption;
        dialog.subTitleText.MaxFontSize = TypeScale.Subheading;
        // The wording is fixed and fits the postcard mission alone, so SetContext hides the label
        // unless that mission is active.
        dialog.summaryText = DialogKit.Label(panel, "Summary", "Postcards turn up on the board: tap their stars", DialogKit.BodyFont, TypeScale.Caption, Palette.TextMuted,
            new Vector2(0f, 5f), new Vector2(760f, 50f));

        var track = DialogKit.Child(panel, "Bar", new Vector2(0f, -80f), new Vector2(680f, 76f));
        dialog.slider = DialogKit.ProgressBar(track).Bar;
        // The count shows raw numbers while the bar is clamped to 0 … 1: progress 3 of 12 fills a
        // quarter and reads "3/12", but 15 of 12 fills the bar and still reads "15/12".
        dialog.progressText = DialogKit.Label(track, "Count", "0/1", DialogKit.DisplayFont, TypeScale.Body, Palette.TextLight, new Vector2(0f, 4f), new Vector2(680f, 76f));
        dialog.progressText.Effect = TextEffect.Outline;
        dialog.progressText.EffectColor = Palette.TextOutline;

        // What the claim will give, and for how long when it is a timed boost.
        dialog.rewardText = DialogKit.Label(panel, "Reward", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.AccentText, new Vector2(0f, -185f), new Vector2(780f, 70f));
        dialog.rewardText.Wrap = false;
        dialog.rewardText.BestFit = true;
        dialog.rewardText.MinFontSize = TypeScale.Caption;
        dialog.rewardText.MaxFontSize = TypeScale.Body;

        dialog.playButton = DialogKit.Button(panel, "PlayButton", "Continue", ThemeAssets.ButtonPrimary, new Vector2(0f, -340f), new Vector2(460f, 160f));
        // Taken from the button's own label so that SetContext can turn "Continue" into "Claim"
        // once the mission is finished.
        dialog.playText = dialog.playButton.GetComponentInChildren<Text>();

        // The gift box sits beside the panel, not in it, so it stays when the panel shrinks away.
        var gift = DialogKit.Child(root, "GiftBox", new Vector2(0f, 60f), new Vector2(520f, 520f));
        // The box starts transparent as well as inactive, because the claim activates it and then
        // fades it to 1 over 0.35 s; starting opaque would make it pop in. It never blocks taps,
        // so repeated taps are stopped by the dialog's IsClaiming check.
        var group = gift.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        HomeArt.Picture(gift, "Glow", Sprites.Common.LightBurst, Vector2.Zero, new Vector2(620f, 620f), color: Palette.CoinGold.WithAlpha(0.6f));
        var box = HomeArt.Picture(gift, "Box", Sprites.Missions.GiftBox, Vector2.Zero, new Vector2(420f, 420f));
        // The clip must keep the name the dialog plays. It starts once the panel has shrunk, at
        // 0.45 s, and lasts 0.9 s, so it ends at 1.35 s, just before ClaimSeconds (1.45 s) closes
        // the dialog. Lengthening it by more than 0.1 s would cut it off.
        var animator = box.GameObject.AddComponent<StateAnimator>();
        // A rattle, a squash and a jump as the lid gives.
        animator.Add(new AnimationClip(SmallMissionProgressDialog.OpenGiftBoxState)
            .Track(AnimatedProperty.RotationZ, (0f, 0f), (0.08f, 9f), (0.16f, -9f), (0.24f, 7f), (0.32f, -5f), (0.4f, 0f))
            .Track(AnimatedProperty.ScaleX, (0f, 1f), (0.4f, 1f), (0.5f, 1.18f), (0.62f, 0.94f), (0.75f, 1.08f), (0.9f, 1f))
            .Track(AnimatedProperty.ScaleY, (0f, 1f), (0.4f, 1f), (0.5f, 0.84f), (0.62f, 1.12f), (0.75f, 0.96f), (0.9f, 1f)));
        dialog.giftBox = group;
        dialog.boxAnim = animator;
        gift.SetActive(false);
        return root;
    }

    /// <summary>
    /// The coin, hint, discount and treble looks are all built at nearly the same spot and left
    /// active; nothing here chooses between them.
    /// </summary>
    public static GameObject BuildReward()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<SmallMissionRewardDialog>(SmallMissionRewardDialog.TemplateName, RewardSize, "Mission Reward");
        dialog.closeButton = close;
        var panel = view.GameObject;
        HomeArt.Picture(panel, "Glow", Sprites.Common.LightBurst, new Vector2(0f, 150f), new Vector2(560f, 560f), color: Palette.CoinGold.WithAlpha(0.45f));
        // An empty marker at the same point as the coin, hint and treble pictures; move it along
        // with them.
        var start = DialogKit.Child(panel, "FlightStart", new Vector2(0f, 150f), new Vector2(10f, 10f));
        dialog.addRewardAnimStartPos = start.Transform;

        // Coins: the pile and its count.
        dialog.coinRewardImage = HomeArt.Picture(panel, "Coins", Sprites.Rewards.Coins, new Vector2(0f, 150f), new Vector2(300f, 300f));
        // The count under the pile, not over its coins.
        dialog.coinAddCount = HomeArt.Outlined(dialog.coinRewardImage.GameObject, "Count", "200", TypeScale.Title, new Vector2(0f, -200f), new Vector2(280f, 110f));
        dialog.PropRewardSprites = [DialogKit.Sprite(Sprites.Rewards.Coins)];

        // Hints, with the unlimited badge for the timed ones.
        dialog.normalRewardImage = HomeArt.Picture(panel, "Hint", Sprites.Rewards.Hint, new Vector2(0f, 150f), new Vector2(280f, 280f));
        dialog.normalAddCountText = HomeArt.Outlined(dialog.normalRewardImage.GameObject, "Count", "4", TypeScale.Title, new Vector2(0f, -190f), new Vector2(200f, 110f));
        // Under the pictures the counts stand on the cream panel: dark, not the white outlined figures of a picture.
        foreach (var count in new[] { dialog.coinAddCount, dialog.normalAddCountText })
        {
            count.Color = Palette.TextDark;
            count.Effect = TextEffect.None;
        }
        // A child of the hint picture, so hiding or moving the hint takes the badge along.
        dialog.normalBufferImage = HomeArt.Picture(dialog.normalRewardImage.GameObject, "Unlimited", Sprites.Rewards.InfiniteHint, new Vector2(110f, 100f), new Vector2(140f, 140f));
        dialog.bufferImage = [DialogKit.Sprite(Sprites.Rewards.InfiniteHint)];

        // The discount: its ticket with the "off" badge, and the three props it lowers beneath it.
        var discount = HomeArt.Picture(panel, "Discount", Sprites.Rewards.Discount, new Vector2(0f, 170f), new Vector2(250f, 250f));
        // Hold takes four images of one type, so a swapped pair would still compile. The order is
        // hint, big hint, hammer, badge, and all four are children of the ticket, so they show and
        // hide with it.
        discount.GameObject.AddComponent<AddSmallMissionReward_Discount>().Hold(
            HomeArt.Picture(discount.GameObject, "Hint", Sprites.Rewards.Hint, new Vector2(-120f, -160f), new Vector2(90f, 90f)),
            HomeArt.Picture(discount.GameObject, "BigHint", Sprites.Rewards.BigHint, new Vector2(0f, -160f), new Vector2(90f, 90f)),
            HomeArt.Picture(discount.GameObject, "Hammer", ThemeAssets.Hammer, new Vector2(120f, -160f), new Vector2(90f, 90f)),
            OffBadge(discount.GameObject));
        dialog.discountRewardImage = discount;
        dialog.tripleRewardObj = HomeArt.Picture(panel, "Treble", Sprites.Rewards.Treble, new Vector2(0f, 150f), new Vector2(300f, 300f)).GameObject;

        dialog.rewardInfoText = DialogKit.Label(panel, "Info", "", DialogKit.BodyBoldFont, TypeScale.Subheading, Palette.TextDark, new Vector2(0f, -110f), new Vector2(740f, 80f));
        dialog.collectButton = DialogKit.Button(panel, "CollectButton", "Collect", ThemeAssets.ButtonPrimary, new Vector2(0f, -300f), new Vector2(460f, 160f));
        return root;
    }

    /// <summary>A red pill with the share the discount takes off, at the ticket's corner.</summary>
    private static Image OffBadge(GameObject ticket)
    {
        var badge = HomeArt.Picture(ticket, "Off", ThemeAssets.Pill, new Vector2(110f, 100f), new Vector2(160f, 70f), sliced: true, color: Palette.Error);
        // DiscountOff is a fraction: 0.25 would read "-25%". Rounding comes before the cast
        // because a float product can land just under a whole number and the cast alone would drop
        // a percent. Exact halves go to the even number, so 0.125 would read "-12%".
        string off = "-" + ((int)Math.Round(MissionRewards.DiscountOff * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        // The size is zero because Stretch on the next line fits the label to the badge.
        var text = DialogKit.Label(badge.GameObject, "Text", off, DialogKit.DisplayFont, TypeScale.Body, Palette.TextLight, new Vector2(0f, 2f), Vector2.Zero);
        text.RectTransform!.Stretch();
        text.Wrap = false;
        return badge;
    }

    /// <summary>
    /// The list's order matters: the dialog shows entry id − 1, so mission 3 gets index 2, and an
    /// id of 0 or past the end falls back to index 0.
    /// </summary>
    private static Sprite?[] Icons()
    {
        var icons = new Sprite?[Sprites.Missions.Icons.Count];
        for (int i = 0; i < icons.Length; i++) icons[i] = DialogKit.Sprite(Sprites.Missions.Icons[i]);
        return icons;
    }
}

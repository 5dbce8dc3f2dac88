/*
 * Builds the hunt's two pieces of interface in code: a dialog registered as a template under its
 * path, and a home entry placed straight into a parent. The builders create the widgets and hand
 * them to public fields of TreasureHuntDialog and TreasureHuntButton. Those classes add the click
 * listeners and write the live texts later, and a dialog field left unset here is silently skipped
 * there by null checks.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Sprites = Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Game.Home.TreasureHunt;

/// <summary>"Dialogs/TreasureHuntDialog" (keys bar, tip, close or claim) and the home entry with its countdown.</summary>
public static class TreasureHuntTemplates
{
    public static readonly Vector2 FrameSize = new(880f, 900f);

    public static void Register(Runtime runtime)
    {
        // A path that is already registered keeps its builder, so a repeated call changes nothing.
        var path = "Dialogs/" + TreasureHuntDialog.TemplateName;
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, BuildDialog);
    }

    public static GameObject BuildDialog()
    {
        var (root, dialog, view, _, _) = DialogKit.Framed<TreasureHuntDialog>(TreasureHuntDialog.TemplateName, FrameSize, "Treasure Hunt", closeButton: false);
        var panel = view.GameObject;
        HomeArt.Picture(panel, "Chest", Sprites.Chests.LevelClosed, new Vector2(0f, 170f), new Vector2(300f, 282f));

        var track = DialogKit.Child(panel, "Keys", new Vector2(0f, -40f), new Vector2(680f, 70f));
        var (slider, fill) = DialogKit.ProgressBar(track);
        // The keys fill the bar in the chests' gold stripes.
        fill.Sprite = DialogKit.Sprite(Sprites.Chests.ProgressFillStripes);
        fill.Color = Palette.CoinGold;
        dialog.progress = slider;
        // The literal count lasts only until SetContext calls RefreshProgress, which writes the
        // real one from TREASURE_HUNT_KEYS.
        dialog.progressText = DialogKit.Label(track, "Count", "0/30", DialogKit.DisplayFont, TypeScale.Body, Palette.TextDark, new Vector2(0f, 4f), new Vector2(680f, 70f));
        dialog.tipText = DialogKit.Label(panel, "Tip", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextBody, new Vector2(0f, -150f), new Vector2(760f, 90f));
        // Close and Claim share one spot because RefreshProgress activates just one of them: Close
        // at 29 keys, Claim at 30.
        dialog.closeButton = DialogKit.Button(panel, "CloseButton", "Close", ThemeAssets.ButtonSecondary, new Vector2(0f, -310f), new Vector2(420f, 150f));
        dialog.claimButton = DialogKit.Button(panel, "ClaimButton", "Claim", ThemeAssets.ButtonPrimary, new Vector2(0f, -310f), new Vector2(420f, 150f));
        return root;
    }

    /// <summary>The home entry: the treasure chest, its countdown beneath; hidden until the home screen says otherwise.</summary>
    public static TreasureHuntButton BuildButton(GameObject parent, Vector2 at)
    {
        var go = DialogKit.Child(parent, "TreasureHuntButton", at, new Vector2(180f, 200f));
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(Sprites.Chests.LevelClosed);
        image.PreserveAspect = true;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        // The Button is added before the entry so that the entry's Awake, should it run before
        // myButton is set, finds this one through GetComponent instead of adding a second.
        var entry = go.AddComponent<TreasureHuntButton>();
        entry.myButton = button;
        entry.timeText = HomeArt.Outlined(go, "Time", TreasureHuntButton.Finished, TypeScale.Small, new Vector2(0f, -100f), new Vector2(220f, 50f));
        return entry;
    }
}

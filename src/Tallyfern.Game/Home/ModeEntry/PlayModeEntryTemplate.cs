/*
 * Builds Home's mini-game entry and wires its parts to the components that run it. The holder
 * carries the controller and the guide and is what gets shown or hidden; the container inside it
 * is what the first-show animation scales. The picture object has its own component, which sets
 * the icon and both name captions. The tree is returned inactive, and the controller's CheckEntry
 * switches it on when there is a mode to offer or preview.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Home.ModeEntry;

/// <summary>
/// "HomeWidgets/PlayModeEntry": the mode's picture on the left column with the mode's name under it, the lock of a
/// previewed mode, the sparkles of its first show and the bubble that tells when a locked mode opens.
/// </summary>
public static class PlayModeEntryTemplate
{
    public static readonly Vector2 Size = new(HomePageTemplate.ColumnWidth, HomePageTemplate.EntryHeight);

    public static GameObject Build()
    {
        var holder = new GameObject("PlayModeEntryHolder", rect: true);
        holder.RectTransform!.SizeDelta = Size;
        // Kept apart from the holder so that the pop can scale the entry from zero without scaling
        // the lock bubble, which hangs on the holder itself.
        var pop = DialogKit.Child(holder, "Container", Vector2.Zero, Size);

        var go = DialogKit.Child(pop, "PlayModeEntry");
        go.RectTransform!.Stretch();
        var hit = go.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);
        var button = go.AddComponent<Button>();

        var ring = HomeArt.Picture(go, "Glow", ThemeSprites.Common.LightBurst, new Vector2(0f, 24f), new Vector2(190f, 190f), color: Palette.CoinGold.WithAlpha(0.35f));
        var pictureGo = DialogKit.Child(go, "Picture", Vector2.Zero, Size);
        pictureGo.RectTransform!.Stretch();
        var picture = HomeArt.Picture(pictureGo, "Icon", ThemeSprites.Entries.ModeDefault, new Vector2(0f, 24f), new Vector2(160f, 160f));
        button.TargetGraphic = picture;
        var entry = pictureGo.AddComponent<NewPlayModeEntry>();
        entry.modeIconImage = picture;
        entry.defaultSprite = DialogKit.Sprite(ThemeSprites.Entries.ModeDefault);
        // The component copies this list into its dictionary in Awake, or at the first icon lookup
        // if the dictionary is still empty, so pictures added after that are not seen.
        foreach (var mode in Enum.GetValues<PlayMode>())
            entry.iconSprites.Add(new PLayModeSpritePair { mode = mode, sprite = DialogKit.Sprite(ThemeSprites.Entries.ModeIcon(mode)) });
        var dark = HomeKit.Caption(pictureGo, "DarkTimeText", "", new Vector2(0f, -74f), HomePageTemplate.ColumnWidth);
        dark.Color = PlayModeEntryController.OpenDarkText;
        // The dark caption stands on the chapter picture: a light outline keeps it readable on its dark parts.
        dark.EffectColor = Palette.TextLight.WithAlpha(0.9f);
        // SetIcon writes the same name to both captions; this one stands 4 units above the dark
        // one, which shows as an edge beneath it.
        var time = HomeKit.Caption(pictureGo, "TimeText", "", new Vector2(0f, -70f), HomePageTemplate.ColumnWidth);
        entry.timeText = time;
        entry.darkTimeText = dark;
        entry.timeTextRect = time.RectTransform;

        // CheckEntry empties this pair above the picture each time it shows the entry; the mode's
        // name appears in the captions below.
        var title = HomeKit.Caption(go, "EntryText", "", new Vector2(0f, 96f), HomePageTemplate.ColumnWidth);
        var darkTitle = HomeKit.Caption(go, "EntryDarkText", "", new Vector2(0f, 92f), HomePageTemplate.ColumnWidth);
        // Built visible; the controller's Init hides it, and CheckEntry then shows it just for a
        // previewed mode.
        var lockIcon = HomeArt.Picture(go, "Lock", ThemeSprites.Home.TabLock, new Vector2(58f, -20f), new Vector2(70f, 70f));

        var sparkles = HomeArt.Sparkles(go, "Sparkles", ThemeAssets.Spark, Palette.CoinGold, 14, new FloatRange(18f, 34f),
            new FloatRange(160f, 320f), new FloatRange(0.4f, 0.8f), radius: 70f);
        // Stays off until StartFirstShowAnim switches it on, 1.2 seconds after the given delay:
        // 0.8 of waiting and 0.4 into the pop, just after the first swell of 0.35.
        sparkles.GameObject.SetActive(false);

        // The controller's Init scales the bubble to zero, and a tap on a locked mode brings it up
        // for about a second.
        var tip = DialogKit.Child(holder, "LockTip", new Vector2(60f, 150f), new Vector2(320f, 90f));
        var plate = tip.AddComponent<Image>();
        plate.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        plate.Type = ImageType.Sliced;
        plate.Color = Palette.DialogInset;
        // The bubble's plate takes no taps, so it does not block what lies under it.
        plate.RaycastTarget = false;
        var tipText = DialogKit.Label(tip, "Text", "", DialogKit.BodyBoldFont, TypeScale.Caption, Palette.TextDark, Vector2.Zero, new Vector2(300f, 80f));
        tipText.Alignment = TextAnchor.MiddleCenter;
        // The tip stays on one line, and a longer text shrinks towards the minimum size instead of
        // wrapping.
        tipText.Wrap = false;
        tipText.BestFit = true;
        tipText.MinFontSize = TypeScale.MinReadable;
        tipText.MaxFontSize = TypeScale.Caption;

        var controller = holder.AddComponent<PlayModeEntryController>();
        controller.playModeEntryButton = button;
        controller.entryRoot = holder;
        controller.playModeEntryText = title;
        controller.playModeEntryDarkText = darkTitle;
        controller.lockTipText = tipText;
        controller.lockTipView = tip.RectTransform;
        controller.modeIcon = ring;
        controller.modeLock = lockIcon.GameObject;
        controller.playModeEntry = entry;
        controller.container = pop.RectTransform;
        controller.particles.Add(sparkles);
        // The guide must sit on the same object as the controller: when it has no callback, it
        // looks the controller up on playModeEntry to tap the entry.
        holder.AddComponent<PlayModeGuide>().playModeEntry = holder;
        holder.SetActive(false);
        return holder;
    }
}

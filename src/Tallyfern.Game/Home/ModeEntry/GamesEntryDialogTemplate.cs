/*
 * Registers and builds the dialog that lists the mini-games. Register stores Build under the
 * dialog's path, and Build makes the frame and an empty column, then gives the dialog that column,
 * a picture for each mode and BuildRow as its row factory. The dialog's SetContext later calls the
 * factory for each mode and fills the row through Init, so all three must be set before the
 * context arrives.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Home.ModeEntry;

/// <summary>"Dialogs/GamesEntryDialog": the framed list of the seven mini-games, a row each with its picture, unlock text, lock and play button.</summary>
public static class GamesEntryDialogTemplate
{
    public static readonly Vector2 FrameSize = new(900f, 1380f);
    public static readonly Vector2 RowSize = new(800f, 150f);
    public const float RowStep = 160f;

    public static void Register(Runtime runtime)
    {
        var path = "Dialogs/" + GamesEntryDialog.TemplateName;
        // A second call finds the path taken and leaves the first registration in place.
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, Build);
    }

    public static GameObject Build()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<GamesEntryDialog>(GamesEntryDialog.TemplateName, FrameSize, "Games");
        dialog.closeButton = close;
        // The height allows for seven rows: 7 × 150 plus six gaps of 10 is 1110, inside the 1120
        // given here. An eighth mode would need 1270 and run past the box.
        var content = DialogKit.Child(view.GameObject, "Items", new Vector2(0f, -60f), new Vector2(RowSize.X, RowStep * 7f));
        var layout = content.AddComponent<VerticalLayoutGroup>();
        // With control and expansion off, the group only places the rows, and each keeps the size
        // BuildRow gives it.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // Spacing is the gap alone, 160 − 150 = 10, so changing the row height keeps the step.
        layout.Spacing = RowStep - RowSize.Y;
        dialog.itemContent = content;
        dialog.modeItem = BuildRow;
        // Init assigns whatever the dialog's lookup returns, even null, so a mode left out here
        // would lose its default picture as well.
        foreach (var mode in Enum.GetValues<PlayMode>())
            dialog.modeSprites.Add(new PLayModeSpritePair { mode = mode, sprite = DialogKit.Sprite(ThemeSprites.Entries.ModeIcon(mode)) });
        return root;
    }

    private static GamesEntryModeItem BuildRow(GameObject parent)
    {
        var row = DialogKit.Child(parent, "ModeItem", Vector2.Zero, RowSize);
        var plate = row.AddComponent<Image>();
        plate.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        plate.Type = ImageType.Sliced;
        plate.Color = Palette.DialogInset;
        plate.RaycastTarget = false;
        // Offsets run from the row's centre: the picture ends at −245 and the text starts at −230,
        // which leaves 15 between them.
        var picture = HomeArt.Picture(row, "Picture", ThemeSprites.Entries.ModeDefault, new Vector2(-310f, 0f), new Vector2(130f, 130f));
        // Clear of the play button (or the padlock in its place) at the row's right end.
        var text = DialogKit.Label(row, "UnlockText", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextDark, new Vector2(-40f, 0f), new Vector2(380f, 120f));
        text.Wrap = true;
        text.BestFit = true;
        text.MinFontSize = TypeScale.MinReadable;
        text.MaxFontSize = TypeScale.Body;
        var play = DialogKit.Button(row, "PlayButton", "Play", ThemeAssets.ButtonPrimary, new Vector2(290f, 0f), new Vector2(200f, 110f));
        // Init shows this layer for a locked mode and hides the play button, so the padlock and
        // the button share x 290 and should move together.
        var locked = DialogKit.Child(row, "Locked");
        locked.RectTransform!.Stretch();
        var shade = HomeArt.Veil(locked, "Shade", Palette.Shadow.WithAlpha(0.35f));
        shade.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        shade.Type = ImageType.Sliced;
        HomeArt.Picture(locked, "Lock", ThemeSprites.Home.TabLock, new Vector2(290f, 0f), new Vector2(90f, 90f));
        var item = row.AddComponent<GamesEntryModeItem>();
        item.modeImage = picture;
        item.unlockedText = text;
        item.PlayButton = play;
        item.locked = locked;
        return item;
    }
}

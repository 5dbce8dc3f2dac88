/*
 * Builds one row of the music list in code and wires its parts into a SoundItem, which then drives
 * them. Register stores Build under the template path, so the row is made when the template is
 * asked for. Build creates the row with its button first, then the note, name, default label, tick
 * and divider, and hands the changeable parts to the item's fields. The default label and tick
 * start hidden, and SoundItem's methods later switch them.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Settings;

/// <summary>"Prefabs/SoundItem": one row of the music list: a note, the track's name, the "default" label, the tick, a divider.</summary>
public static class SoundItemTemplate
{
    public const string Path = "Prefabs/SoundItem";
    public static readonly Vector2 RowSize = new(780f, 116f);

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var row = new GameObject("SoundItem", rect: true);
        var rect = row.RectTransform!;
        rect.SizeDelta = RowSize;
        // The preferred height repeats the rect's 116 units so that a parent layout group can
        // space rows by the same figure.
        row.AddComponent<LayoutElement>().PreferredHeight = RowSize.Y;
        // A clear hit area: the whole row takes the tap.
        var hit = row.AddComponent<Image>();
        hit.Color = Palette.TextLight.WithAlpha(0f);
        var button = row.AddComponent<Button>();
        button.TargetGraphic = hit;
        var item = row.AddComponent<SoundItem>();
        item.selectBtn = button;
        item.selfRect = rect;

        var note = DialogKit.Label(row, "Note", Icons.Music, DialogKit.IconFont, TypeScale.IconSmall, Palette.AccentLight, Vector2.Zero, new Vector2(70f, 70f));
        // Both anchors sit at the middle of the left edge, so the x of 60 below is measured
        // inwards from there.
        note.RectTransform!.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        note.RectTransform.AnchoredPosition = new Vector2(60f, 0f);
        note.Wrap = false;

        item.soundName = DialogKit.Label(row, "Name", "", DialogKit.BodyBoldFont, TypeScale.Body, Palette.TextDark, Vector2.Zero, Vector2.Zero);
        // The name begins 110 units in, past the note, and stops 300 short of the right edge. The
        // default label reaches about 285 in from that edge (210 plus half of 150), so the two do
        // not overlap.
        item.soundName.RectTransform!.Stretch(110f, 0f, 300f, 0f);
        item.soundName.Alignment = TextAnchor.MiddleLeft;
        item.soundName.Wrap = false;

        var label = DialogKit.Child(row, "Default");
        label.RectTransform!.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        label.RectTransform.AnchoredPosition = new Vector2(-210f, 0f);
        label.RectTransform.SizeDelta = new Vector2(150f, 54f);
        var pill = label.AddComponent<Image>();
        pill.Sprite = DialogKit.Sprite(ThemeAssets.Pill);
        pill.Type = ImageType.Sliced;
        pill.Color = Palette.Info;
        // The pill takes no raycasts, so a tap on it reaches the row's hit area.
        pill.RaycastTarget = false;
        var labelText = DialogKit.Label(label, "Text", "default", DialogKit.BodyBoldFont, TypeScale.Small, Palette.TextLight, Vector2.Zero, Vector2.Zero);
        labelText.RectTransform!.Stretch();
        labelText.Wrap = false;
        Contrast.OutlineOn(labelText, Palette.Info);
        // Hidden until SoundItem.ShowDefault(true) turns it on.
        label.SetActive(false);
        item.defaultText = label;

        var tick = DialogKit.Child(row, "Tick");
        tick.RectTransform!.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        tick.RectTransform.AnchoredPosition = new Vector2(-70f, 0f);
        tick.RectTransform.SizeDelta = new Vector2(76f, 76f);
        var disc = tick.AddComponent<Image>();
        disc.Sprite = ShapeTextures.Circle(96);
        disc.Color = Palette.Success;
        disc.RaycastTarget = false;
        var check = DialogKit.Label(tick, "Check", Icons.Check, DialogKit.IconFont, TypeScale.IconSmall, Palette.TextLight, Vector2.Zero, Vector2.Zero);
        check.RectTransform!.Stretch();
        check.Wrap = false;
        // SoundItem.SetSelected shows and hides the tick as a whole, so disc and check mark go
        // together.
        tick.SetActive(false);
        item.selectImage = tick;

        var line = DialogKit.Child(row, "Line");
        line.RectTransform!.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        line.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // The anchors span the row's width, so the negative x shortens the line: 780 - 60 leaves
        // 720, or 30 free at either end.
        line.RectTransform.SizeDelta = new Vector2(-60f, 4f);
        var lineImage = line.AddComponent<Image>();
        lineImage.Color = Palette.DialogDivider;
        lineImage.RaycastTarget = false;
        item.line = line;
        return row;
    }
}

/*
 * Builds the music choice dialog in code: a frame with two page tabs, an inset scroll list and an
 * Apply button, each handed to a field of MusicSelectDialog. Register files Build under Path,
 * together with the row template the dialog instantiates. No clicks are wired here: the dialog's
 * SetContext adds the listeners, sets the look of the tabs and fills the list, which Build leaves
 * empty.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Settings;

/// <summary>"Dialogs/MusicSelectDialog": two tabs (home, puzzle), the scrolling list of tracks on an inset, and Apply.</summary>
public static class MusicSelectDialogTemplate
{
    public const string Path = "Dialogs/" + MusicSelectDialog.TemplateName;
    public static readonly Vector2 FrameSize = new(920f, 1600f);
    public static readonly Vector2 ListSize = new(820f, 1000f);

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(Path, Build);
        // BuildList makes its rows from this template, so it has to be registered before the
        // dialog opens.
        SoundItemTemplate.Register(runtime);
    }

    public static GameObject Build()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<MusicSelectDialog>(MusicSelectDialog.TemplateName,
            FrameSize, "Music");
        dialog.closeBtn = close;
        var panel = view.GameObject;

        (dialog.HomeBGMBtn, dialog.homeTabText, dialog.homeTabArrow) = Tab(panel, "HomeBGMBtn", "Home Music", new Vector2(-205f, 590f));
        (dialog.GameBGMBtn, dialog.gameTabText, dialog.gameTabArrow) = Tab(panel, "GameBGMBtn", "Game Music", new Vector2(205f, 590f));

        var scroll = DialogKit.InsetScrollView(panel, "ListInset", new Vector2(0f, -40f), ListSize, 20f);
        var layout = scroll.Content!.GameObject.AddComponent<VerticalLayoutGroup>();
        // BuildList and ScrollToSelection read the top padding back from here to size the content
        // and place the scroll stops.
        layout.Padding = new RectOffset(20f, 20f, 10f, 10f);
        layout.ChildControlWidth = true;
        // Rows keep their own height, which the dialog's scroll arithmetic takes to be rowHeight
        // for each of them.
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        dialog.scrollView = scroll;

        var apply = DialogKit.Button(panel, "ApplyBGMBtn", "Apply", ThemeAssets.ButtonPrimary, new Vector2(0f, -670f), new Vector2(420f, 150f));
        // Opaque greys when disabled: a see-through button shows its own slices overlapping.
        apply.Colors = new ColorBlock(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.85f, 0.85f, 0.85f), Palette.ButtonDisabled);
        // Same state as SetApplyEnabled(false), which SetContext does not call; the first tap on a
        // row enables the button.
        apply.Interactable = false;
        var caption = apply.GetComponentInChildren<Text>()!;
        caption.EffectColor = MusicSelectDialog.ApplyDisabledEffect;
        dialog.ApplyBGMBtn = apply;
        dialog.applyBtnTextShadow = caption;
        return root;
    }

    /// <summary>A page tab: filled orange while it is the page shown (and so not clickable), light otherwise, with a caret under it.</summary>
    private static (Button, Text, GameObject) Tab(GameObject parent, string name, string caption, Vector2 at)
    {
        var go = DialogKit.Child(parent, name);
        go.RectTransform!.AnchoredPosition = at;
        go.RectTransform.SizeDelta = new Vector2(390f, 130f);
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.ButtonWhite);
        image.Type = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        // The last colour is the disabled one. RefreshTabs disables the shown page's tab, and that
        // is what fills it orange.
        button.Colors = new ColorBlock(Color.White, Palette.DialogInset, Palette.DialogDivider, Palette.Accent);

        var text = DialogKit.Label(go, "Text", caption, DialogKit.DisplayFont, TypeScale.Body, MusicSelectDialog.IdleTabText, new Vector2(0f, 6f), Vector2.Zero);
        text.RectTransform!.Stretch(20f, 16f, 20f, 10f);
        text.Wrap = false;

        // Centred 90 below the tab, at y 500, and 60 high, it ends at 470, just above the list's
        // top edge at -40 + 500 = 460.
        var arrow = DialogKit.Label(go, "Arrow", Icons.CaretDown, DialogKit.IconFont, TypeScale.IconLarge, Palette.Accent, new Vector2(0f, -90f), new Vector2(80f, 60f));
        arrow.Wrap = false;
        return (button, text, arrow.GameObject);
    }
}

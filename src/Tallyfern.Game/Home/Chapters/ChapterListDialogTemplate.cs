using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Home.Chapters;

/// <summary>"Dialogs/ChapterListDialog": the framed list of chapters under its header, the close button, a hidden test button in the header.</summary>
public static class ChapterListDialogTemplate
{
    public static readonly Vector2 FrameSize = new(960f, 1520f);

    /// <summary>Under two rows tall, so three row views always cover what is in sight.</summary>
    public static readonly Vector2 ViewportSize = new(860f, 2f * ChapterListDialog.RowPitch - 40f);

    public static void Register(Runtime runtime)
    {
        var path = "Dialogs/" + ChapterListDialog.TemplateName;
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, Build);
        ChapterListItemTemplate.Register(runtime);
    }

    public static GameObject Build()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<ChapterListDialog>(ChapterListDialog.TemplateName, FrameSize, "Chapters");
        dialog.closeButton = close;
        var panel = view.GameObject;
        var scroll = DialogKit.InsetScrollView(panel, "List", new Vector2(0f, -10f), ViewportSize, 24f);
        scroll.Inertia = true;
        scroll.MovementType = ScrollMovement.Elastic;
        dialog.scrollRect = scroll;

        // A tap area over the header's left end, seen by nobody.
        var test = DialogKit.Child(panel, "TestButton", new Vector2(-330f, FrameSize.Y / 2f - 90f), new Vector2(200f, 140f));
        var testImage = test.AddComponent<Image>();
        testImage.Color = Color.White.WithAlpha(0f);
        dialog.testBtn = test.AddComponent<Button>();
        dialog.testBtn.TargetGraphic = testImage;

        var log = LogButton(panel, new Vector2(-FrameSize.X / 2f + 90f, -FrameSize.Y / 2f + 90f));
        log.GameObject.SetActive(false);
        dialog.userLogButton = log;
        return root;
    }

    /// <summary>The debug build's small log button (it does nothing).</summary>
    private static Button LogButton(GameObject panel, Vector2 at)
    {
        var go = DialogKit.Child(panel, "UserLogButton", at, new Vector2(100f, 106f));
        var image = go.AddComponent<Image>();
        image.Sprite = DialogKit.Sprite(ThemeAssets.ButtonRoundAccent);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var icon = DialogKit.Label(go, "Icon", Icons.Info, DialogKit.IconFont, TypeScale.IconSmall, Palette.TextLight, new Vector2(0f, 4f), Vector2.Zero);
        icon.RectTransform!.Stretch();
        return button;
    }
}

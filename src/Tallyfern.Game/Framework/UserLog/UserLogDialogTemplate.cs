/*
 * Builds the user log dialog's object tree in code and registers that builder with the runtime's
 * templates under Path. Build gets the framed root, the dialog component and the view from
 * DialogKit, then hangs a path label, a scrolling log text and an Export button on the view's
 * object. Each control is stored in a field of the dialog as it is made, and the root is what the
 * template returns.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.UserLog;

/// <summary>"Dialogs/UserLogDialog": the export path, the scrolling coloured log on an inset, and Export.</summary>
public static class UserLogDialogTemplate
{
    public const string Path = "Dialogs/" + UserLogDialog.TemplateName;
    public static readonly Vector2 FrameSize = new(960f, 1640f);
    public static readonly Vector2 LogSize = new(840f, 1100f);

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<UserLogDialog>(UserLogDialog.TemplateName,
            FrameSize, "Player Statistics");
        dialog.closeButton = close;
        var panel = view.GameObject;

        dialog.pathText = DialogKit.Label(panel, "Path", "", DialogKit.BodyFont, TypeScale.Small, Palette.TextBody,
            new Vector2(0f, 600f), new Vector2(840f, 70f));
        // The path is set later and may be long, so the label shrinks its type to fit the 840 by
        // 70 box, but not below the smallest readable size.
        dialog.pathText.BestFit = true;
        dialog.pathText.MinFontSize = TypeScale.MinReadable;

        var scroll = DialogKit.InsetScrollView(panel, "LogInset", new Vector2(0f, -10f), LogSize, 24f);
        // The scroll view keeps its content flush with the top, so the log's margins are the content's padding.
        var content = scroll.Content!.GameObject;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(Spacing.Medium);
        // The layout gives the text the full content width and a height of its own, without
        // stretching it. The fitter below then makes the content as tall as the wrapped log, which
        // is what gives the scroll view something to scroll.
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var text = DialogKit.Child(content, "Log").AddComponent<Text>();
        text.Font = DialogKit.BodyFont;
        text.FontSize = TypeScale.Small;
        text.Color = Palette.TextDark;
        text.Alignment = TextAnchor.UpperLeft;
        text.RichText = true;
        text.RaycastTarget = false;
        dialog.contentText = text;

        dialog.exportButton = DialogKit.Button(panel, "ExportButton", "Export", ThemeAssets.ButtonPrimary,
            new Vector2(0f, -700f), new Vector2(400f, 150f));
        return root;
    }
}

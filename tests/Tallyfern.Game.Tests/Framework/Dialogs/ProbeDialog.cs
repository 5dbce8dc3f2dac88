/*
 * Builds a small dialog in code from DialogKit parts and lets its ProbeContext decide whether it
 * can close, ignores Escape, fades on hide or fails on dispose. Register stores a template per
 * name under "Dialogs/" that calls Build when it is used. SetContext then hooks up the close
 * button, so a click does nothing before that call.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Tests.Framework.Dialogs;

/// <summary>A small framed dialog with a close button, steered by its <see cref="ProbeContext"/>.</summary>
public sealed class ProbeDialog : DialogBase<ProbeContext>
{
    public Button? closeButton;

    public static void Register(Runtime runtime, params string[] names)
    {
        foreach (var name in names) runtime.Templates.Register("Dialogs/" + name, () => Build(name));
    }

    public static GameObject Build(string name)
    {
        var root = DialogKit.Root(name);
        var dialog = root.AddComponent<ProbeDialog>();
        dialog.viewTransform = DialogKit.Frame(root, new Vector2(860f, 700f));
        DialogKit.Header(dialog.viewTransform, name);
        dialog.closeButton = DialogKit.CloseButton(dialog.viewTransform);
        DialogKit.Button(dialog.viewTransform.GameObject, "Ok", "OK", ThemeAssets.ButtonPrimary, new Vector2(0f, -200f), new Vector2(440f, 170f));
        return root;
    }

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        closeButton?.OnClick.AddListener(() => Close(true, true));
    }

    /// <summary>
    /// Without a context the dialog can be closed, the same default as in ProbeContext.
    /// </summary>
    public override bool Closable() => selfContext?.Closable ?? true;

    public override bool IgnoreEscape() => selfContext?.IgnoreEscape ?? false;

    public override void Dispose()
    {
        // The base goes first, so the failure is thrown after its part of the disposal is done.
        base.Dispose();
        if (selfContext?.ThrowOnDispose == true) throw new InvalidOperationException("dispose failed");
    }

    public override Sequence? GetHideAnimation() => selfContext?.FadeOnHide == true ? GetFullHideAnimation() : null;
}

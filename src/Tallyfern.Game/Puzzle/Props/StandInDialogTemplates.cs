using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Shop;

namespace Tallyfern.Game.Puzzle.Props;

/// <summary>
/// Plain stand-ins for the offer dialogs the HUD opens (the level-order guide and the purchase guide), registered
/// only where no real template exists yet, so each real dialog simply takes its name over when it lands. The
/// level-order guide's stand-in records the new player's offer as shown, as the real one does, so it opens once.
/// </summary>
public static class StandInDialogTemplates
{
    public static readonly Vector2 FrameSize = new(860f, 620f);

    public static void Register(Runtime runtime)
    {
        Add(runtime, PropDialogNames.ShopLevelOrderGuide, "Special Offer", "Free hints for 100 levels: find the offer in the shop.", () =>
        {
            if (LevelController.Instance?.CurrentLevel == IAPGuideManager.NewUserLevelOrderLevel && !IAPGuideManager.IsNewUserLevelOrderGuideShow())
                IAPGuideManager.RecordNewUserLevelOrderGuideShow();
        });
        Add(runtime, PropDialogNames.IapGuide, "Special Offer", null, null);
    }

    private static void Add(Runtime runtime, string name, string title, string? message, Action? opened)
    {
        string path = "Dialogs/" + name;
        if (runtime.Templates.Exists(path)) return;
        runtime.Templates.Register(path, () =>
        {
            opened?.Invoke();
            return Build(name, title, message);
        });
    }

    private static GameObject Build(string name, string title, string? message)
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<StandInDialog>(name, FrameSize, title);
        dialog.closeButton = close;
        if (message is not null)
            DialogKit.Label(view.GameObject, "Message", message, DialogKit.BodyBoldFont, TypeScale.Subheading, Palette.TextDark,
                new Vector2(0f, -20f), new Vector2(720f, 200f));
        return root;
    }
}

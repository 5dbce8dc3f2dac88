using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Modes.Cross.Entry;

/// <summary>Home's daily crossword button: the calendar picture with its caption (or the time to the next puzzle) and the tick of a done day, in a holder the entry shows or hides.</summary>
public static class DailyChallengeEntryTemplate
{
    public const string Caption = "Daily Cross";
    public static readonly Vector2 Size = new(200f, 230f);

    public static DailyChallengeEntry Build(GameObject parent, Vector2 at)
    {
        var holder = DialogKit.Child(parent, "DailyChallengeEntryHolder", at, Size);
        var go = DialogKit.Child(holder, "DailyChallengeEntry");
        go.RectTransform!.Stretch();
        // A clear face over the whole entry takes the press, picture and caption alike.
        go.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = HomeKit.Picture(go, "Icon", ThemeSprites.Entries.Cross, new Vector2(0f, 24f), new Vector2(170f, 170f));
        var caption = HomeKit.Caption(go, "Caption", Caption, new Vector2(0f, -86f));
        var done = HomeKit.Picture(go, "Done", ThemeSprites.Common.MarkTick, new Vector2(58f, 80f), new Vector2(76f, 76f));
        done.RaycastTarget = false;
        done.GameObject.SetActive(false);
        var entry = go.AddComponent<DailyChallengeEntry>();
        entry.caption = caption;
        entry.doneMark = done.GameObject;
        entry.crossChallengeButton = button;
        entry.container = holder;
        return entry;
    }
}

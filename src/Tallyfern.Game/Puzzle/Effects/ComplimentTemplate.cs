/*
 * Builds the Compliment hub under a given parent and registers one template per praise word, which
 * the hub instantiates when its kind is asked for. Build walks the word table and gives the hub a
 * kind-to-path entry for each; Item later builds the object, with a ComplimentBurst for the larger
 * words and a ComplimentItem for the rest.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Puzzle.Board;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>The praise hub over the board, with one word template per kind.</summary>
public static class ComplimentTemplate
{
    public const string PathPrefix = "Puzzle/Compliment/";
    public static readonly Vector2 Place = new(0f, 300f);
    public const float WordSize = 150f;

    private static readonly (ComplimentKind Kind, string Word, bool Burst)[] Words =
    {
        (ComplimentKind.Yes, "Yes!", false),
        (ComplimentKind.Great, "Great!", false),
        (ComplimentKind.Awesome, "Awesome!", true),
        (ComplimentKind.Amazing, "Amazing!", true),
        (ComplimentKind.Cool, "Cool!", false),
    };

    public static Compliment Build(Transform parent)
    {
        var templates = Runtime.Current.Templates;
        var go = new GameObject("Compliment", rect: true);
        go.Transform.SetParent(parent, worldPositionStays: false);
        // The hub's rect is the default parent of the words, which start at its zero position, so
        // this offset places them all.
        go.RectTransform!.AnchoredPosition = Place;
        go.RectTransform.SizeDelta = new Vector2(900f, 260f);
        var hub = go.AddComponent<Compliment>();
        foreach (var (kind, word, burst) in Words)
        {
            string path = PathPrefix + kind;
            if (!templates.Exists(path)) templates.Register(path, () => Item(kind, word, burst));
            // Added even when the template already exists, since the new hub starts with an empty
            // list.
            hub.compliments.Add(new ComplimentTemplateEntry(kind, path));
        }
        return hub;
    }

    private static GameObject Item(ComplimentKind kind, string word, bool burst)
    {
        var root = new GameObject("ComplimentItem", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(900f, 260f);
        // Lets taps pass through the word to the board; the item's Awake fetches this group for
        // its fades.
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var text = DialogKit.Label(root, "Word", word, DialogKit.DisplayFont, WordSize, burst ? Palette.StarYellow : Palette.TextLight,
            Vector2.Zero, new Vector2(900f, 240f));
        text.Wrap = false;
        text.RaycastTarget = false;
        text.Effect = TextEffect.Outline;
        text.EffectColor = Palette.TextOutline;
        text.EffectDistance = new Vector2(6f, 6f);
        if (burst)
        {
            // Awesome is the one kind tested, so a further burst kind in the table would also get
            // Amazing.
            ComplimentBurst item = kind == ComplimentKind.Awesome ? root.AddComponent<Awesome>() : root.AddComponent<Amazing>();
            item.complimentImage = text.RectTransform;
        }
        else
        {
            var item = root.AddComponent<ComplimentItem>();
            item.complimentImage = text.RectTransform;
        }
        return root;
    }
}

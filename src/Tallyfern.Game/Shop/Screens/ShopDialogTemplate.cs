using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Shop.Rows;

namespace Tallyfern.Game.Shop.Screens;

/// <summary>
/// "Dialogs/ShopDialog": the framed shop with its ribbon and close button, and the list of offers on an inset. The
/// frame takes the height of the rows it opens with, so a short list sits in a short frame.
/// </summary>
public static class ShopDialogTemplate
{
    public const float Width = 960f;
    public const float ListWidth = 860f;
    public const float MinListHeight = 420f;
    public const float MaxListHeight = 1320f;
    public const float RowSpacing = 22f;
    public const float ListPadding = 18f;
    private const float InsetExtra = 20f;
    private const float TopGap = 30f;
    private const float BottomGap = 56f;

    public static void Register(Runtime runtime) => runtime.Templates.Register("Dialogs/" + ShopDialogNames.Shop, Build);

    public static GameObject Build()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<ShopDialog>(ShopDialogNames.Shop, new Vector2(Width, FrameHeight(MinListHeight)), "Shop");
        dialog.panel = view.GameObject;
        dialog.closeButton = close;
        var scroll = DialogKit.InsetScrollView(view.GameObject, "ListInset", Vector2.Zero, new Vector2(ListWidth, MinListHeight), InsetExtra);
        var inset = scroll.GameObject.Transform.Parent!.GameObject.RectTransform!;
        // Held under the header, so the frame can grow downwards with its rows.
        inset.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        inset.Pivot = new Vector2(0.5f, 1f);
        inset.AnchoredPosition = new Vector2(0f, -(DialogKit.HeaderBottom + TopGap));
        ShopListLayout.Apply(scroll.Content!, ListPadding, RowSpacing);
        dialog.scrollRect = scroll;
        dialog.fitToRows = Fit;
        return root;
    }

    private static float FrameHeight(float listHeight) => DialogKit.HeaderBottom + TopGap + listHeight + InsetExtra + BottomGap;

    /// <summary>The list as tall as its shown rows (within bounds), and the frame around it.</summary>
    private static void Fit(ShopDialog dialog)
    {
        if (dialog.scrollRect is not { Content: { } content } scroll) return;
        float height = Math.Clamp(ShopListLayout.PreferredHeight(content, ListPadding, RowSpacing), MinListHeight, MaxListHeight);
        var list = scroll.GameObject.RectTransform!;
        list.SizeDelta = new Vector2(list.SizeDelta.X, height);
        var inset = list.Parent as RectTransform;
        if (inset is not null) inset.SizeDelta = new Vector2(inset.SizeDelta.X, height + InsetExtra);
        if (dialog.viewTransform is { } view) view.SizeDelta = new Vector2(view.SizeDelta.X, FrameHeight(height));
    }
}

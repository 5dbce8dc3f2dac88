using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Shop.Payments;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.StandIns;

/// <summary>
/// A plain list of products, each with its price on a buy button, standing in for the shop and refill dialogs until
/// those screens are built. A tap starts the purchase as every selling screen does (<see cref="CheckoutReport"/>);
/// the dialog stays open, and the goods are granted centrally when the store answers.
/// </summary>
public sealed class StandInShopDialog : DialogBase
{
    public const float RowHeight = 150f;

    public Button? closeButton;
    public ScrollRect? list;

    /// <summary>The products for the context the dialog was opened with.</summary>
    public Func<DialogContextBase?, IReadOnlyList<ShopUnit>> products = _ => [];

    public string category = CheckoutReport.ShopCategory;
    public IReadOnlyDictionary<string, CheckoutEntry> checkoutTable = CheckoutReport.ShopTable;

    private readonly List<Button> _buyButtons = new();

    /// <summary>The buy buttons, in row order.</summary>
    public IReadOnlyList<Button> BuyButtons => _buyButtons;

    public IReadOnlyList<ShopUnit> Shown { get; private set; } = [];

    /// <summary>What the dialog was opened with (a shop or refill context).</summary>
    public DialogContextBase? Context { get; private set; }

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        Context = context;
        closeButton?.OnClick.AddListener(() => Close(true, true));
        Shown = products(context);
        BuildRows();
    }

    public override void Dispose()
    {
        closeButton?.OnClick.RemoveAllListeners();
        foreach (var button in _buyButtons) button.OnClick.RemoveAllListeners();
        _buyButtons.Clear();
        base.Dispose();
    }

    private void BuildRows()
    {
        if (list?.Content is not { } content) return;
        content.SizeDelta = new Vector2(content.SizeDelta.X, RowHeight * Shown.Count + 20f);
        foreach (var product in Shown)
        {
            var row = DialogKit.Child(content.GameObject, "Row " + product.Sku);
            row.RectTransform!.SizeDelta = new Vector2(0f, RowHeight);
            row.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
            var name = DialogKit.Label(row, "Name", StandInProductNames.Describe(product), DialogKit.BodyBoldFont, TypeScale.Body,
                Palette.TextDark, new Vector2(-130f, 0f), new Vector2(500f, RowHeight - 20f));
            name.BestFit = true;
            name.MinFontSize = TypeScale.Small;
            var buy = DialogKit.Button(row, "BuyButton", StandInProductNames.PriceLabel(product), ThemeAssets.ButtonPrimary,
                new Vector2(250f, 0f), new Vector2(250f, RowHeight - 24f));
            var unit = product;
            buy.OnClick.AddListener(() => CheckoutReport.Checkout(unit, category, checkoutTable));
            _buyButtons.Add(buy);
        }
    }
}

using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Shop.Products;

namespace Tallyfern.Game.Shop.Rows;

/// <summary>
/// A bundle: its title, coins and the three props (a prop it lacks is not shown), its price, and by its title a
/// corner banner and a picture that grows with the bundle.
/// </summary>
public sealed class ShopPackageItem : ShopPackRow
{
    public GameObject? hammerRect;
    public GameObject? hintRect;
    public GameObject? bigHintRect;
    public Text? hammerText;
    public Text? hintText;
    public Text? bigHintText;
    public Image? banner;
    public Image? packageIcon;
    public Text? bonusText;
    /// <summary>At least three.</summary>
    public List<string> bannerSprites = new();
    /// <summary>At least five, smallest bundle first.</summary>
    public List<string> packageIconSprites = new();
    public override void UpdateView()
    {
        var unit = payableUnit;
        if (creditText is not null) creditText.Content = unit.Credits.ToString(CultureInfo.InvariantCulture);
        SetCount(hammerText, hammerRect, unit.Bombs);
        SetCount(hintText, hintRect, unit.Hints);
        SetCount(bigHintText, bigHintRect, unit.BigHints);
        if (bonusText is not null) bonusText.Content = unit.Bouns ?? "";
        switch (unit.Bouns)
        {
            case "Beginner's Bundle": Look(0, 0); break;
            case "Big Bundle": Look(-1, 1); break;
            case "Super Bundle": Look(1, 2); break;
            case "Mega Bundle": Look(-1, 3); break;
            case "Giant Bundle": Look(2, 4); break;
        }
    }

    internal static void SetCount(Text? text, GameObject? group, int count)
    {
        if (text is not null) text.Content = "x " + count.ToString(CultureInfo.InvariantCulture);
        group?.SetActive(count > 0);
    }

    /// <summary>Banner sprite by index (−1 hides it) and picture by index.</summary>
    private void Look(int bannerIndex, int iconIndex)
    {
        if (banner is not null)
        {
            banner.GameObject.SetActive(bannerIndex >= 0);
            if (bannerIndex >= 0 && bannerIndex < bannerSprites.Count) banner.Sprite = DialogKit.Sprite(bannerSprites[bannerIndex]);
        }
        if (packageIcon is not null && iconIndex < packageIconSprites.Count) packageIcon.Sprite = DialogKit.Sprite(packageIconSprites[iconIndex]);
    }
}

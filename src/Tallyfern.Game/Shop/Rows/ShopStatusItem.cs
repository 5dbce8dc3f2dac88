using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;

namespace Tallyfern.Game.Shop.Rows;

/// <summary>The shop's status line: until which level hints are free, shown only while that level is still ahead.</summary>
public sealed class ShopStatusItem : Behaviour
{
    public const string StatusFormat = "Your hints are free through level {0}";

    public Text? status;

    public void SetStatusInfo()
    {
        int end = IAPGuideManager.GetPropFreeExpireLevel();
        int passed = LevelController.Instance?.MaxPassedLevel ?? 0;
        if (end <= 0 || passed >= end)
        {
            GameObject.SetActive(false);
            return;
        }
        if (status is not null) status.Content = string.Format(CultureInfo.InvariantCulture, StatusFormat, end);
        GameObject.SetActive(true);
    }
}

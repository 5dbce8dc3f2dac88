/*
 * Fills one member row from a TeamMemberInfo; TeamInfoDialog creates a row for each member and
 * calls SetInfo on it.
 */
using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Game.Social.Team.Join;

/// <summary>One member in a team's info or challenge: a crown for the first three or the rank, name, stars, the leader's mark.</summary>
public sealed class PersonItem : Behaviour
{
    public Image? serialIcon;
    public Text? orderText, nameText, starText;
    /// <summary>The leader's mark.</summary>
    public Graphic? leader;
    public Image? itemBg;
    public Sprite? isMeSprite;
    public Sprite?[] crownSprites = new Sprite?[3];

    public TeamMemberInfo? Info { get; private set; }

    public void SetInfo(TeamMemberInfo member)
    {
        Info = member;
        // Orders 1 to 3 index the crowns from 0, so order 2 takes crownSprites[1]. Any other
        // order, 0 included, shows the number instead, which also keeps the index in range.
        bool crowned = member.Order is >= 1 and <= 3;
        if (serialIcon is not null)
        {
            serialIcon.GameObject.SetActive(crowned);
            if (crowned) serialIcon.Sprite = crownSprites[member.Order - 1];
        }
        if (orderText is not null)
        {
            orderText.GameObject.SetActive(!crowned);
            orderText.Content = member.Order.ToString(CultureInfo.InvariantCulture);
        }
        if (nameText is not null) nameText.Content = member.Name;
        if (starText is not null) starText.Content = member.TotalStars.ToString(CultureInfo.InvariantCulture);
        leader?.GameObject.SetActive(member.IsLeader);
        // Marks the player's own row; without login info, or with another id, the background stays
        // as it is.
        if (UserAuthManager.GetLoginUserInfo() is { } me && member.Id == me.Id && itemBg is not null && isMeSprite is not null) itemBg.Sprite = isMeSprite;
    }
}

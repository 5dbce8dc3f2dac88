using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Server.Auth;

namespace Tallyfern.Game.Social.Team.Page;

/// <summary>One member of the player's team: rank, name, leader or member, level and stars; the player's own row is lit.</summary>
public sealed class TeamMemberItem : Behaviour
{
    public Text? nameText, leaderText, levelsText, starsText, rankingText;
    public Image? rankingBg;
    public Sprite? myItemBgSprite;
    public GameObject? itemView;

    public TeamMemberInfo? Info { get; private set; }

    public void SetTeamMemberInfo(TeamMemberInfo member)
    {
        Info = member;
        if (rankingText is not null) rankingText.Content = member.Order.ToString(CultureInfo.InvariantCulture);
        if (nameText is not null) nameText.Content = member.Name;
        // Marked as a level: beside the stars a bare number would read as a second count.
        if (levelsText is not null) levelsText.Content = "Lv " + member.Level.ToString(CultureInfo.InvariantCulture);
        if (starsText is not null) starsText.Content = member.TotalStars.ToString(CultureInfo.InvariantCulture);
        if (UserAuthManager.GetLoginUserInfo() is { } me && string.Equals(member.Id, me.Id, StringComparison.OrdinalIgnoreCase)) SetMyItemBg();
        if (leaderText is not null)
        {
            leaderText.GameObject.SetActive(true);
            leaderText.Content = member.IsLeader ? "leader" : "member";
        }
    }

    public bool IsMine { get; private set; }

    public void SetMyItemBg()
    {
        IsMine = true;
        if (rankingBg is not null && myItemBgSprite is not null) rankingBg.Sprite = myItemBgSprite;
    }
}

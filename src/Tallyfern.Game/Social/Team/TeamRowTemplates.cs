/*
 * Builds the three kinds of list row in code, each as a fixed-height object under the content it
 * is given. Every builder adds the row's item component, creates the pictures and labels, and
 * stores them in the item's fields, so the item can fill them without searching by name. Texts
 * start empty and no click handler is attached here. Pieces hang from the row's left or right
 * edge, so a wider list only widens the gap between the two groups.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Social.Team.Join;
using Tallyfern.Game.Social.Team.Page;
using static Tallyfern.Game.Social.Team.TeamKit;
using L = Tallyfern.Game.Framework.Theme.ThemeSprites.Leagues;

namespace Tallyfern.Game.Social.Team;

/// <summary>The rows of the team lists: a team (recommended or found), a member of the player's team, a member in a team's info.</summary>
public static class TeamRowTemplates
{
    public const float TeamRowHeight = 150f;
    public const float MemberRowHeight = 130f;
    public const float PersonRowHeight = 120f;

    /// <summary>
    /// Pinned uses these as both anchor and pivot, so a piece on the left takes a positive x offset
    /// and one on the right a negative offset to stay inside the row.
    /// </summary>
    private static readonly Vector2 LeftMid = new(0f, 0.5f);
    private static readonly Vector2 RightMid = new(1f, 0.5f);

    /// <summary>
    /// The name ends at 160 + 520 = 680 from the left and the button begins 24 + 220 = 244 from the
    /// right, so the two stay apart only in a row at least 924 wide.
    /// </summary>
    public static TeamsListItem BuildTeamRow(Transform content)
    {
        var row = Row(content, "TeamsListItem", TeamRowHeight);
        var item = row.AddComponent<TeamsListItem>();
        var bg = row.AddComponent<Image>();
        bg.Sprite = DialogKit.Sprite(L.Row);
        bg.Type = ImageType.Sliced;
        // The whole row is a button as well as the "View" button on it. The background stays a
        // raycast target, unlike in the other rows, because it receives the row's presses.
        item.itemButton = row.AddComponent<Button>();
        item.itemButton.TargetGraphic = bg;
        var badge = Pinned(row, "IconBox", LeftMid, new Vector2(30f, 0f), new Vector2(110f, 110f));
        // The first badge only gives the picture something to start with; the team's own badge has
        // to be set when the row is filled.
        item.icon = Picture(badge, "Icon", ThemeSprites.Teams.Badges[0], Vector2.Zero, new Vector2(100f, 100f));
        item.icon.PreserveAspect = true;
        item.nameText = Line(Pinned(row, "NameBox", LeftMid, new Vector2(160f, 18f), new Vector2(520f, 70f)), "NameText", "", TypeScale.Body,
            Palette.TextDark, Vector2.Zero, new Vector2(520f, 70f));
        item.membersText = Line(Pinned(row, "MembersBox", LeftMid, new Vector2(160f, -38f), new Vector2(300f, 50f)), "MembersText", "",
            TypeScale.Caption, Palette.TextBody, Vector2.Zero, new Vector2(300f, 50f), bold: false);
        var join = Pinned(row, "JoinBox", RightMid, new Vector2(-24f, 0f), new Vector2(220f, 110f));
        item.joinButton = DialogKit.Button(join, "JoinButton", "View", ThemeAssets.ButtonPrimary, Vector2.Zero, new Vector2(220f, 110f));
        return item;
    }

    /// <summary>
    /// The name ends at 130 + 440 = 570 from the left and the levels begin 230 + 160 = 390 from the
    /// right, so a row under 960 wide would make them overlap.
    /// </summary>
    public static TeamMemberItem BuildMemberRow(Transform content)
    {
        var row = Row(content, "TeamMemberItem", MemberRowHeight);
        var item = row.AddComponent<TeamMemberItem>();
        item.itemView = row;
        var bg = row.AddComponent<Image>();
        bg.Sprite = DialogKit.Sprite(L.Row);
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        item.rankingBg = bg;
        // Only stored here: the row starts with the ordinary background, and this sprite is ready
        // for the item to swap into rankingBg.
        item.myItemBgSprite = DialogKit.Sprite(L.RowMine);
        item.rankingText = Line(Pinned(row, "RankBox", LeftMid, new Vector2(20f, 0f), new Vector2(90f, 70f)), "RankingText", "", TypeScale.Subheading,
            Palette.TextDark, Vector2.Zero, new Vector2(90f, 70f), TextAnchor.MiddleCenter);
        item.nameText = Line(Pinned(row, "NameBox", LeftMid, new Vector2(130f, 22f), new Vector2(440f, 64f)), "NameText", "", TypeScale.Body,
            Palette.TextDark, Vector2.Zero, new Vector2(440f, 64f));
        // Clear of the row's lower edge, which its shadow darkens.
        item.leaderText = Line(Pinned(row, "LeaderBox", LeftMid, new Vector2(130f, -28f), new Vector2(240f, 46f)), "LeaderText", "", TypeScale.Small,
            Palette.TextBody, Vector2.Zero, new Vector2(240f, 44f), bold: false);
        item.levelsText = Line(Pinned(row, "LevelBox", RightMid, new Vector2(-230f, 0f), new Vector2(160f, 60f)), "LevelsText", "", TypeScale.Body,
            Palette.TextDark, Vector2.Zero, new Vector2(160f, 60f), TextAnchor.MiddleCenter);
        var stars = Pinned(row, "StarsBox", RightMid, new Vector2(-24f, 0f), new Vector2(190f, 60f));
        // Star and number share a box 190 wide, placed from its middle: the star covers -95 to -45
        // and the text -35 to 95, which leaves 10 between them.
        Picture(stars, "Star", ThemeAssets.Star, new Vector2(-70f, 0f), new Vector2(50f, 50f));
        item.starsText = Line(stars, "StarsText", "", TypeScale.Body, Palette.TextDark, new Vector2(30f, 0f), new Vector2(130f, 60f));
        return item;
    }

    /// <summary>
    /// The name ends at 124 + 380 = 504 from the left and the leader's crown begins 200 + 60 = 260
    /// from the right, so the row needs a width of at least 764.
    /// </summary>
    public static PersonItem BuildPersonRow(Transform content)
    {
        var row = Row(content, "PersonItem", PersonRowHeight);
        var item = row.AddComponent<PersonItem>();
        var bg = row.AddComponent<Image>();
        bg.Sprite = DialogKit.Sprite(L.Row);
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        item.itemBg = bg;
        item.isMeSprite = DialogKit.Sprite(L.RowMine);
        // Copied by index, so the place order of PlaceCrowns is kept, and both collections need at
        // least three entries.
        for (int i = 0; i < 3; i++) item.crownSprites[i] = DialogKit.Sprite(L.PlaceCrowns[i]);
        var rank = Pinned(row, "RankBox", LeftMid, new Vector2(16f, 0f), new Vector2(90f, 90f));
        // The crown and the order number below lie in the same rank box, so showing both at once
        // would draw one over the other.
        item.serialIcon = Picture(rank, "SerialIcon", L.PlaceCrowns[0], Vector2.Zero, new Vector2(80f, 80f));
        item.serialIcon.PreserveAspect = true;
        item.orderText = Line(rank, "OrderText", "", TypeScale.Subheading, Palette.TextDark, Vector2.Zero, new Vector2(90f, 70f), TextAnchor.MiddleCenter);
        item.nameText = Line(Pinned(row, "NameBox", LeftMid, new Vector2(124f, 0f), new Vector2(380f, 64f)), "NameText", "", TypeScale.Body,
            Palette.TextDark, Vector2.Zero, new Vector2(380f, 64f));
        var leader = Pinned(row, "LeaderBox", RightMid, new Vector2(-200f, 0f), new Vector2(60f, 60f));
        // Made with DialogKit.Label because the crown is a glyph of the icon font, while Line only
        // offers the two body fonts.
        item.leader = DialogKit.Label(leader, "Leader", Icons.Crown, DialogKit.IconFont, TypeScale.Icon, Palette.CoinGoldDark, Vector2.Zero,
            new Vector2(60f, 60f));
        var stars = Pinned(row, "StarsBox", RightMid, new Vector2(-16f, 0f), new Vector2(170f, 60f));
        Picture(stars, "Star", ThemeAssets.Star, new Vector2(-60f, 0f), new Vector2(46f, 46f));
        item.starText = Line(stars, "StarText", "", TypeScale.Body, Palette.TextDark, new Vector2(30f, 0f), new Vector2(110f, 60f));
        return item;
    }
}

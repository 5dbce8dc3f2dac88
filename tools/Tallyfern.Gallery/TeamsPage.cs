/*
 * Composes a mock team screen from top to bottom: a header panel, ranked member rows, a help
 * panel, a panel of badges and the tab bar. Build does it in one pass with sample data held in the
 * method. Panel and row contents are children of their panel or row and are placed from its
 * centre, so each block moves as a whole.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using static Tallyfern.Game.Framework.Theme.ThemeSprites;

namespace Tallyfern.Gallery;

/// <summary>The team tab: the team's badge and challenge, the members' rows, asking and giving help; every badge below.</summary>
internal static class TeamsPage
{
    public static void Build(RectTransform screen)
    {
        ThemeArt.Stage(screen, new Vector2(1080, 1920), Vector2.Zero, chapter: 5);

        var head = Mock.Panel(screen, new Vector2(1000, 330), new Vector2(0, 740));
        Mock.Pic(head, Teams.Badges[0], new Vector2(190, 218), new Vector2(-360, 10));
        Mock.Title(head, "Night Owls", new Vector2(40, 100), 60, Palette.TextDark, 560, Color.Clear);
        Mock.Body(head, "18/30 members  ·  needs 150 stars", new Vector2(40, 40), 32, Palette.TextBody, 560);
        Mock.Pic(head, Entries.TeamChallenge, new Vector2(100, 100), new Vector2(-150, -70));
        // The fill and its text are separate values: 1,450 of 2,000 is 0.725, drawn here as 0.72.
        // Change both together.
        Mock.Bar(head, new Vector2(420, 56), new Vector2(140, -60), 0.72f, "1,450/2,000", Chests.ProgressFillStripes, Palette.Success);
        Mock.Body(head, "Team challenge · 2d 04:11", new Vector2(140, -112), 28, Palette.TextMuted, 420);

        (string Name, int Stars, bool Leader)[] members = [("Hazel", 2210, true), ("Rowan", 1880, false), ("You", 1642, false), ("Sage", 903, false)];
        for (int r = 0; r < members.Length; r++)
        {
            // Rows are 136 tall and 142 apart. The fourth is centred at 44 and ends at -24, just
            // above the help panel's top at -25, so a fifth row would overlap it.
            var at = new Vector2(0, 470 - r * 142);
            // The player's own row is recognised by this exact name.
            bool mine = members[r].Name == "You";
            var row = Mock.Pic(screen, mine ? Leagues.RowMine : Leagues.Row, new Vector2(980, 136), at, sliced: true);
            // Crowns cover the first three places; later rows print their number, so index 3 shows
            // 4.
            if (r < 3) Mock.Pic(row.Transform, Leagues.PlaceCrowns[r], new Vector2(80, 72), new Vector2(-420, 8));
            else Mock.Title(row.Transform, (r + 1).ToString(), new Vector2(-420, 4), 48, Palette.TextBody, 80, Color.Clear);
            Mock.Body(row.Transform, members[r].Name, new Vector2(-160, 4), 42, Palette.TextDark, 320, TextAnchor.MiddleLeft);
            if (members[r].Leader)
            {
                var pill = Mock.Pic(row.Transform, ThemeAssets.Pill, new Vector2(140, 56), new Vector2(60, 4), sliced: true, tint: Palette.Accent);
                Mock.Body(pill.Transform, "leader", new Vector2(0, 2), 28, Palette.TextLight, 130);
            }
            Mock.Pic(row.Transform, ThemeAssets.Star, new Vector2(60, 60), new Vector2(270, 4));
            // N0 groups thousands by the current culture, for example 2,210 in English.
            Mock.Title(row.Transform, members[r].Stars.ToString("N0"), new Vector2(370, 4), 42, Palette.TextDark, 150, Color.Clear);
        }

        // Help: ask, give, the inbox.
        var help = Mock.Panel(screen, new Vector2(1000, 330), new Vector2(0, -190), "Help");
        Mock.Pic(help, Teams.HelpAsk, new Vector2(130, 130), new Vector2(-380, -10));
        Mock.Button(help, Teams.HelpButtons[0], "Ask hints", new Vector2(260, 110), new Vector2(-380, -110), 40);
        Mock.Pic(help, Teams.HelpGive, new Vector2(130, 130), new Vector2(0, -10));
        Mock.Button(help, Teams.HelpButtons[1], "Helped", new Vector2(260, 110), new Vector2(0, -110), 40);
        Mock.Pic(help, Teams.HelpInbox, new Vector2(130, 130), new Vector2(380, -10));
        // The count badge is added after the inbox picture so that it covers the picture's upper
        // right corner, and the number follows to lie on the badge.
        Mock.Pic(help, ThemeAssets.Badge, new Vector2(56, 56), new Vector2(440, 40));
        Mock.Title(help, "3", new Vector2(440, 42), 30, width: 50, shadow: Color.Clear);
        Mock.Button(help, ThemeAssets.ButtonSecondary, "Claim", new Vector2(260, 110), new Vector2(380, -110), 40);

        var badges = Mock.Panel(screen, new Vector2(1000, 330), new Vector2(0, -560), "Team badges");
        // Eight badges fit at this spacing: index 7 is centred at 403, while index 8 would be at
        // 518, outside the panel's half width of 500.
        for (int i = 0; i < Teams.Badges.Count; i++)
            Mock.Piece(badges, Teams.Badges[i], new Vector2(100, 115), new Vector2(-402 + i * 115, -10), $"{i + 1}");
        Mock.TabBar(screen, selected: 4);
    }
}

/*
 * Fills the growth page's medal grid, rebuilding it in full on each InitMedals call. The old items
 * are destroyed first; without an item template or a live parent the grid then stays empty and
 * keeps its height.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Social.League;

namespace Tallyfern.Game.Social.Growth.Page;

/// <summary>The league medals in rows of four: every medal won, then a locked placeholder for each league without one.</summary>
public sealed class GrowthLeagueControl : Behaviour
{
    public const float RowHeight = 300f;
    public const float ExtraHeight = 230f;

    public RectTransform? rect;
    public Func<RectTransform, Growth_League_Item>? itemTemplate;
    public RectTransform? itemParent;
    public readonly List<Growth_League_Item> items = new();

    public void InitMedals(IReadOnlyList<LeagueMedalInfo> medals)
    {
        foreach (var item in items)
            if (item.IsAlive()) GameObject.Destroy(item.GameObject);
        items.Clear();
        if (itemTemplate is null || !itemParent.IsAlive()) return;
        // Indexed by league number, so slot 0 stays unused. A medal with a league outside the
        // range still gets an item but marks no league as won.
        Span<bool> has = stackalloc bool[LeagueRules.LeagueCount + 1];
        foreach (var medal in medals)
        {
            Add().Init(medal, false);
            if (medal.leagueLevel is >= 1 and <= LeagueRules.LeagueCount) has[medal.leagueLevel] = true;
        }
        for (int league = 1; league <= LeagueRules.LeagueCount; league++)
            if (!has[league]) Add().Init(new LeagueMedalInfo("", 4, league, 0), true);
        // The height counts placeholders too and rounds up to whole rows: 9 items give (9 + 3) / 4
        // = 3 rows, so 3 * 300 + 230 = 1130.
        if (rect.IsAlive()) rect!.SizeDelta = new Vector2(rect.SizeDelta.X, Height(items.Count));
    }

    /// <summary>Rows of four items, 300 each, and room for the heading.</summary>
    public static float Height(int items) => (items + 3) / 4 * RowHeight + ExtraHeight;

    private Growth_League_Item Add()
    {
        var item = itemTemplate!(itemParent!);
        items.Add(item);
        return item;
    }
}

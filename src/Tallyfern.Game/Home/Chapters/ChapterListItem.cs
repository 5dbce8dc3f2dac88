using System.Globalization;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Tips;

namespace Tallyfern.Game.Home.Chapters;

/// <summary>
/// One row of the chapter list: the chapter's picture in its frame, its badge, number, name and the stars it needs,
/// locked (steel frame, padlock, greyed picture) for the chapters beyond the current one. The list keeps three rows
/// and moves them as it scrolls, so a row shows whichever chapter it is given.
/// </summary>
public sealed class ChapterListItem : Behaviour
{
    public static readonly Color LockedTint = Color.Hex("#676767");
    public static readonly Color LockedName = Color.Hex("#CDD9E9");
    public static readonly Color LockedOutline = Color.Hex("#212121");
    public static readonly Color OpenName = Color.Hex("#FFFFFF");
    public static readonly Color OpenOutline = Color.Hex("#193D9A");

    public Image? frame;
    public Image? bottomLightBg;
    public Image? chapterLock;
    public ChapterBackground? bg;
    public GameObject? line;
    public Text? levelScopeText;
    public Text? chapterCountText;
    public Text? chapterNameText;
    public Image? badge;
    public GameObject? hereRibbon;

    /// <summary>The row's picture as a button: a locked chapter says what it takes.</summary>
    public Button? button;
    public readonly List<Sprite?> frameSprites = new();
    public readonly List<Sprite?> bottomLightSprites = new();

    public ChapterInfo? Info { get; private set; }
    public ChapterInfo? NextChapterInfo { get; private set; }
    public ChapterInfo? curChapterInfo { get; private set; }

    /// <summary>The row index (chapter index, from 0) the view shows now.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>Whether the row shows its chapter locked.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>A tap on a locked chapter tells how many more stars open it; an open one needs no words.</summary>
    public void OnTapped()
    {
        if (!IsLocked || Info is null) return;
        TipController.ShowTip(LockedMessage(Info, ConsumableManager.GetStars()));
    }

    /// <summary>"Collect 12 more stars to unlock Misty Lake": what a locked chapter still asks of the player.</summary>
    public static string LockedMessage(ChapterInfo chapter, int stars)
    {
        int more = Math.Max(1, chapter.TotalStar - stars);
        return string.Format(CultureInfo.InvariantCulture, "Collect {0} more {1} to unlock {2}", more, more == 1 ? "star" : "stars", chapter.Name);
    }

    /// <summary>Shows chapter <paramref name="index"/> (from 0): its texts and picture, locked or open.</summary>
    public void Init(int index)
    {
        Index = index;
        var catalogue = LevelController.Instance;
        Info = catalogue?.GetChapterInfoByIndex(index);
        NextChapterInfo = catalogue?.GetChapterInfoByIndex(index + 1);
        curChapterInfo = catalogue?.GetChapterInfo();
        if (levelScopeText is not null) levelScopeText.Content = "Episode " + (index + 1).ToString(CultureInfo.InvariantCulture);
        if (chapterCountText is not null) chapterCountText.Content = (Info?.UnlockStar ?? 0).ToString(CultureInfo.InvariantCulture);
        if (chapterNameText is not null) chapterNameText.Content = Info?.Name ?? "";
        if (badge is not null && Info is not null) badge.Sprite = Runtime.Current.Resources.LoadSprite(Framework.Theme.ThemeSprites.Chapters.Badge(Info.ID));
        bg?.SetData(Info);
        // The newest chapter at the top has no path leading further up.
        if (line is not null) line.SetActive(NextChapterInfo is not null);

        bool current = Info is not null && curChapterInfo is not null && Info.ID == curChapterInfo.ID;
        bool locked = Info is not null && (curChapterInfo?.TotalStar ?? 0) < Info.TotalStar;
        IsLocked = locked;
        if (hereRibbon is not null) hereRibbon.SetActive(current);
        if (locked)
        {
            SetLook(0, lockShown: true);
            bg?.SetColor(LockedTint);
            SetName(LockedName, LockedOutline);
            return;
        }
        SetLook(1, lockShown: false);
        // Only the current chapter keeps its frame and light; the others already played show just their picture.
        if (!current)
        {
            if (frame is not null) frame.Alpha = 0f;
            if (bottomLightBg is not null) bottomLightBg.Alpha = 0f;
        }
        bg?.SetColor(Color.White);
        SetName(OpenName, OpenOutline);
    }

    /// <summary>Lets the row's picture go before it shows another chapter.</summary>
    public void UnLoadAsset() => bg?.UnLoadAsset();

    private void SetLook(int state, bool lockShown)
    {
        if (frame is not null)
        {
            if (state < frameSprites.Count && frameSprites[state] is { } f) frame.Sprite = f;
            frame.Alpha = 1f;
        }
        if (bottomLightBg is not null)
        {
            if (state < bottomLightSprites.Count && bottomLightSprites[state] is { } b) bottomLightBg.Sprite = b;
            bottomLightBg.Alpha = 1f;
        }
        if (chapterLock is not null) chapterLock.GameObject.SetActive(lockShown);
    }

    private void SetName(Color color, Color outline)
    {
        if (chapterNameText is null) return;
        chapterNameText.Color = color;
        chapterNameText.EffectColor = outline;
    }
}

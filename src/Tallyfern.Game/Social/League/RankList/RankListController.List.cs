using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Social.League.RankList;

public sealed partial class RankListController
{
    private enum ScrollMode
    {
        None,
        AfterReply,
        AfterSwitch,
    }

    private enum RowMode
    {
        Normal,
        Shifted,
        OldPlace,
    }

    /// <summary>The pool of rows under the list content, made as the lists need them: position p always uses row p.</summary>
    public readonly List<RankingListItem> rankItems = new();

    /// <summary>The rows in use, in the order they were filled.</summary>
    public readonly List<RankingListItem> items = new();

    public RankingListItem? myItem;
    public int itemIndex;
    public readonly List<string> rankListNames = new();
    public readonly Dictionary<string, int> lastRankListDic = new(StringComparer.Ordinal);
    public float contentPosY;

    private readonly List<Tween> _sequences = new();
    private ScrollMode _scrollMode;
    private bool _builtPageWise = true;

    /// <summary>The own row waits, invisible, for the join animation of this reply.</summary>
    private bool _joinPending;

    /// <summary>Deactivates and forgets the rows in use and puts the pool back in order; paging starts again.</summary>
    private void ClearRows()
    {
        StopRankAnimation();
        StopEntryAnimations();
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (!items[i].IsAlive()) continue;
            items[i].DisPose();
            items[i].GameObject.SetActive(false);
        }
        items.Clear();
        myItem = null;
        for (int i = 0; i < rankItems.Count; i++)
            if (rankItems[i].IsAlive()) rankItems[i].Transform.SetSiblingIndex(i + 1);
        itemIndex = 0;
        _joinPending = false;
    }

    private RankingListItem? Row(int position)
    {
        if (rowFactory is null || !content.IsAlive()) return null;
        while (rankItems.Count <= position)
        {
            var row = rowFactory(content!);
            row.GameObject.SetActive(false);
            rankItems.Add(row);
        }
        return rankItems[position];
    }

    /// <summary>Builds the next ten positions once the list has been scrolled far enough for them.</summary>
    public void LoadNextPage()
    {
        int page = itemIndex;
        if (!content.IsAlive() || lastRankListDic.Count == 0) return;
        if (content!.AnchoredPosition.Y < MathF.Min(ratio, 1f) * (page * PageScroll - PageScroll)) return;
        int start = page * PageRows;
        int end = Math.Min(models.Count, start + PageRows);
        if (start >= end) return;
        SizeContent(end);
        contentPosY = content.AnchoredPosition.Y;
        landArea?.ShowBottomUserInfo(currentShowLeagueLevel == OwnLeague);
        for (int p = start; p < end; p++)
            if (models[p].Stars > 0) InitRankItem(p, RowMode.Normal);
        itemIndex++;
    }

    /// <summary>
    /// The list as it was before the player climbed: up to a hundred positions at once, the players passed since one
    /// place lower each, and the player at the previous place, in view; the climb follows a second later.
    /// </summary>
    public void ShowRankListForRise(int current, int previous)
    {
        if (!content.IsAlive() || lastRankListDic.Count == 0) return;
        int rows = Math.Min(models.Count, RiseRows);
        SizeContent(rows);
        contentPosY = content!.AnchoredPosition.Y;
        landArea?.ShowBottomUserInfo(currentShowLeagueLevel == OwnLeague);
        int own = current - 1;
        _joinPending = previous > RiseRows;
        for (int p = 0; p < rows; p++)
        {
            if (models[p].Stars <= 0) continue;
            var mode = previous <= RiseRows && p >= own && p <= previous - 2 ? RowMode.Shifted
                : previous <= RiseRows && p == previous - 1 ? RowMode.OldPlace
                : RowMode.Normal;
            InitRankItem(p, mode, previous);
        }
        float at = (previous <= RiseRows ? previous : current) * RowPitch - 3 * RowPitch;
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, MathF.Max(0f, at));
        contentPosY = content.AnchoredPosition.Y;
    }

    private void InitRankItem(int position, RowMode mode, int previous = 0)
    {
        var row = Row(position);
        if (row is null) return;
        int shownAt = mode == RowMode.Shifted ? position + 1 : position;
        var user = mode == RowMode.OldPlace ? OwnUser() ?? models[position] : models[shownAt];
        int userAt = models.IndexOf(user);
        int place = mode == RowMode.OldPlace ? previous : position + 1;
        bool own = user.Id.Length > 0 && user.Id == myId;
        int change = RankListSnapshot.ChangeOf(user.Id, userAt, models.Count, lastRankListDic);
        // Active first: the row starts its picture's load as it fills.
        if (!items.Contains(row))
        {
            row.GameObject.SetActive(true);
            items.Add(row);
        }
        row.Init(place, user.Pic, user.Name, user.Stars, user.TotalStars, change, own, currentShowLeagueLevel,
            winnerId.Length > 0 && user.Id == winnerId, user.Id);
        if (own) myItem = row;
        if (own && _joinPending) row.SetOpacity(0f);
        if (OwnLeague != currentShowLeagueLevel) landArea?.EnterOtherLeague();
    }

    private RankUserInfo? OwnUser()
    {
        foreach (var user in models)
            if (user.Id == myId) return user;
        return null;
    }

    /// <summary>The content holds the header and one pitch per position with stars up to <paramref name="end"/>.</summary>
    private void SizeContent(int end)
    {
        int rows = 0;
        for (int p = 0; p < end && p < models.Count; p++)
            if (models[p].Stars > 0) rows++;
        content!.SizeDelta = new Vector2(content.SizeDelta.X, RowPitch * rows + HeaderHeight);
    }

    /// <summary>The previous order of the shown league (kept a day) and what it says of each player's position.</summary>
    public void UpdateLastRankList()
    {
        rankListNames.Clear();
        foreach (var user in models)
            if (user.Stars > 0) rankListNames.Add(user.Id);
        RankListSnapshot.Update(currentShowLeagueLevel, rankListNames, lastRankListDic);
    }

    private void OnListScrolled(Vector2 _)
    {
        if (!content.IsAlive()) return;
        float y = content!.AnchoredPosition.Y;
        switch (_scrollMode)
        {
            case ScrollMode.AfterReply:
                if (Math.Abs(y - contentPosY) <= 1f || Math.Abs(y) <= 1f) return;
                contentPosY = y;
                if (_builtPageWise) LoadNextPage();
                break;
            case ScrollMode.AfterSwitch:
                LoadNextPage();
                break;
        }
    }

    /// <summary>The first ten rows rise into place one after another, on the first entry of a run.</summary>
    public void PlayItemEnterAnim()
    {
        if (isEnteredTabRanking) return;
        SoundHelper.PlaySound(SoundNames.TAB_ENTER_RANKING);
        StopEntryAnimations();
        for (int i = 0; i < items.Count && i < doAnimItemCount; i++)
        {
            if (items[i].ItemView is not { } view) continue;
            view.AnchoredPosition = new Vector2(view.AnchoredPosition.X, -117f);
            view.LocalScale = Vector3.Zero;
            var sequence = Tweens.Sequence()
                .AppendInterval(i * 0.15f + 0.15f)
                .Append(view.AnchorMoveYTo(0f, 0.35f).SetEase(Ease.OutSine))
                .Join(view.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack))
                .SetTarget(view);
            _sequences.Add(sequence);
        }
        LocalPrefs.SetBool(PrefKeys.IS_ENTERED_TAB_RANKING, true);
    }

    /// <summary>Ends the entry animations with every row at rest.</summary>
    private void StopEntryAnimations()
    {
        foreach (var sequence in _sequences) sequence.Kill(complete: true);
        _sequences.Clear();
    }
}

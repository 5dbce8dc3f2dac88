using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Animations;
using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Social.League.RankList;

public sealed partial class RankListController
{
    public const float StepSeconds = 0.32f;
    private static readonly Vector2 ShakeStrength = new(-30f, -20f);

    public RankingListItem? myItemCopy;

    /// <summary>The latest step of the running rank animation.</summary>
    public Sequence? rankSequence;

    private readonly List<Sequence> _rankSteps = new();
    private Sequence? _pendingDecision;
    private Sequence? _rankEnd;

    /// <summary>The child the own row ends at when the running animation ends; −1 with none running.</summary>
    private int _rankTargetChild = -1;

    public bool IsRankAnimating => _rankTargetChild >= 0;

    /// <summary>A second after a reply: the climb within the top 100, the entry into it, or the count beyond it.</summary>
    private void DecideRankChange(int current, int previous)
    {
        _pendingDecision = null;
        if (previous <= RiseRows && current < previous) PartRank(RankChangeAnim.GoUp, current);
        else if (previous > RiseRows && current < previous && current <= RiseRows) PartRank(RankChangeAnim.Join, current);
        else if (current < previous && current > RiseRows) landArea?.PlayRankRaise(previous, current);
    }

    public void PartRank(RankChangeAnim kind, int place = 0)
    {
        if (items.Count == 0 || myItem is null) return;
        if (kind == RankChangeAnim.Join) Ani_Join();
        else if (kind == RankChangeAnim.GoUp) Ani_GoUp(Math.Clamp(place, 1, RiseRows));
    }

    /// <summary>The own row climbs from its old place to <paramref name="place"/>, one row every 0.32 s.</summary>
    private void Ani_GoUp(int place)
    {
        int from = items.IndexOf(myItem!);
        if (from < 0) return;
        StopRankAnimation();
        CopyMyItem(1f);
        // Where each row in use stood when the climb began: the copy moves to the next one up at each step.
        var heights = new float[items.Count];
        for (int i = 0; i < items.Count; i++) heights[i] = items[i].GameObject.RectTransform!.AnchoredPosition.Y;
        float startScroll = content!.AnchoredPosition.Y;
        int steps = 0;
        for (int i = 0; from - i >= place; i++, steps++) Ani_MoveUpTo(from - i, 0.02f, i * StepSeconds, i, heights, startScroll);
        _rankTargetChild = place;
        _rankEnd = Tweens.DelayedCall(steps * StepSeconds + 0.1f, () => FinishRankAnimation(showNotice: true), target: this);
    }

    private void Ani_MoveUpTo(int k, float duration, float delay, int step, float[] heights, float startScroll)
    {
        if (k <= 0 || myItemCopy is null || myItem is null) return;
        var copy = myItemCopy.GameObject.RectTransform!;
        var own = myItem;
        own.SetOpacity(0f);
        own.GameObject.SetActive(true);
        float above = heights[Math.Min(k - 1, heights.Length - 1)];
        var frame = listFrame;
        var sequence = Tweens.Sequence()
            .AppendInterval(delay)
            .Append(copy.ScaleTo(1.2f, duration / 2f))
            .AppendCallback(() => own.Transform.SetSiblingIndex(k))
            .Join(copy.AnchorMoveYTo(above, duration))
            .Append(copy.ScaleTo(1f, duration / 2f));
        if (frame.IsAlive()) sequence.Append(frame!.ShakeAnchoredPosition(0.2f, ShakeStrength, 60, 90f).SetEase(Ease.InBack));
        sequence.Append(content!.AnchorMoveYTo(MathF.Max(0f, startScroll - (step * RowPitch + RowPitch)), 0.2f))
            .AppendInterval(0.1f)
            .SetTarget(this);
        rankSequence = sequence;
        _rankSteps.Add(sequence);
    }

    /// <summary>The own row pops in at its new place in the top 100.</summary>
    private void Ani_Join()
    {
        StopRankAnimation();
        myItem!.SetOpacity(0f);
        myItem.GameObject.SetActive(true);
        CopyMyItem(0f);
        var copy = myItemCopy!.GameObject.RectTransform!;
        _rankTargetChild = myItem.Transform.GetSiblingIndex();
        var sequence = Tweens.Sequence()
            .Append(copy.ScaleTo(1.5f, 0.5f))
            .Append(copy.ScaleTo(1f, 0.3f))
            .Append(content!.ShakeAnchoredPosition(0.2f, ShakeStrength, 60, 90f).SetEase(Ease.InBack))
            .AppendCallback(() => FinishRankAnimation(showNotice: true))
            .SetTarget(this);
        rankSequence = sequence;
        _rankSteps.Add(sequence);
    }

    /// <summary>A floating copy of the own row, over the list at the own row's place.</summary>
    private void CopyMyItem(float scale)
    {
        DestroyCopy();
        if (rowFactory is null || myItem is null || !content.IsAlive()) return;
        var copy = rowFactory(content!);
        copy.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var from = myItem.GameObject.RectTransform!;
        var to = copy.GameObject.RectTransform!;
        to.SetAnchors(from.AnchorMin, from.AnchorMax);
        to.Pivot = from.Pivot;
        to.SizeDelta = from.SizeDelta;
        to.AnchoredPosition = from.AnchoredPosition;
        to.LocalScale = new Vector3(scale, scale, 1f);
        var user = OwnUser();
        copy.Init(myItem.Place, user?.Pic, user?.Name ?? "", user?.Stars ?? 0, user?.TotalStars ?? 0, 0, true, currentShowLeagueLevel, false, myId);
        copy.GameObject.SetActive(true);
        copy.Transform.SetAsLastSibling();
        myItemCopy = copy;
    }

    /// <summary>The end of a climb or an entry: the own row in place and seen, the copy gone, the places counted again.</summary>
    private void FinishRankAnimation(bool showNotice)
    {
        if (_rankTargetChild < 0) return;
        int child = _rankTargetChild;
        _rankTargetChild = -1;
        foreach (var step in _rankSteps) step.Kill();
        _rankSteps.Clear();
        _rankEnd?.Kill();
        _rankEnd = null;
        rankSequence = null;
        if (listFrame.IsAlive()) Tweens.Kill(listFrame!);
        RefreshRankNumbersFirst(child);
        DestroyCopy();
        if (showNotice && isTabPageInRankList && HasDialog(RankingUpDialogName))
            DialogManager.ShowDialog(RankingUpDialogName, new RankingUpContext(RankingUpMessage), DialogShowMode.kStack);
    }

    private void RefreshRankNumbersFirst(int child)
    {
        if (myItem.IsAlive())
        {
            myItem!.GameObject.SetActive(true);
            myItem.Transform.SetSiblingIndex(child);
            myItem.SetOpacity(1f);
        }
        RefreshRankNumbers();
    }

    /// <summary>
    /// Stops the running rank animation with its end in place at once (a tab change does): the own row seen at its
    /// new place, the copy gone, the numbers right, and no notice.
    /// </summary>
    public void StopRankAnimation() => FinishRankAnimation(showNotice: false);

    /// <summary>Numbers the rows in the list's order: 1, 2, 3, …</summary>
    public void RefreshRankNumbers()
    {
        if (!content.IsAlive()) return;
        int place = 1;
        for (int i = 0; i < content!.ChildCount; i++)
        {
            var child = content.GetChild(i);
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<RankingListItem>() is not { } row || row == myItemCopy) continue;
            row.UpdateRanking(place++);
        }
    }

    private void DestroyCopy()
    {
        if (myItemCopy.IsAlive())
        {
            myItemCopy!.DisPose();
            GameObject.Destroy(myItemCopy.GameObject);
        }
        myItemCopy = null;
    }
}

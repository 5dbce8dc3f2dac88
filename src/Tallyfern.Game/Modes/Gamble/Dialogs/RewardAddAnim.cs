using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.Modes.Gamble.Dialogs;

/// <summary>
/// The reward ladder of the Gamble result dialogs: one row per chapter, chapter 1 at the bottom, the current row
/// enlarged behind the gold marker. Continuing climbs the marker one row ("AddReward_n" on the row won, then
/// "ShowDifficulty_n+1" on the next); a time-up drops it row by row to the consolation ("ReduceReward_n", 0 below
/// the ladder: nothing kept). The states played are kept in <see cref="PlayedStates"/>.
/// </summary>
public sealed class RewardAddAnim : Behaviour
{
    public const float RowSpacing = 162f;
    public const float FirstRowY = -462f;
    public static readonly Vector2 Grow = new(100f, 21f);
    public static readonly Color CurrentText = Color.Hex("#FEEB16");

    /// <summary>Row c − 1 is chapter c's.</summary>
    public List<RectTransform> textParents = new();
    public List<Text> texts = new();

    /// <summary>The gold frame behind the current row, and the marker (flag and arrows) beside it; both move with it.</summary>
    public RectTransform? flag;
    public RectTransform? arrowParent;

    public Sequence? difficultySeq;
    public Sequence? reduceSeq;
    public Sequence? tweener;

    /// <summary>The animator states played, in order ("AddReward_2", "ShowDifficulty_3", …).</summary>
    public readonly List<string> PlayedStates = new();

    private Vector2 _rowSize;
    private Color _rowText = Color.White;
    private int _current;

    /// <summary>The row of a chapter's place on the ladder.</summary>
    public static float RowY(int chapter) => RowSpacing * (chapter - 1) + FirstRowY;

    /// <summary>Marks the chapter's row as the current one.</summary>
    public void Init(int chapter)
    {
        if (textParents.Count == 0) return;
        _rowSize = textParents[0].SizeDelta;
        _rowText = texts.Count > 0 ? texts[0].Color : Color.White;
        MarkCurrent(chapter);
        if (flag is { } f) f.AnchoredPosition = new Vector2(0f, RowY(chapter));
        if (arrowParent is { } a) a.AnchoredPosition = new Vector2(0f, RowY(chapter));
        SetMarkerAlpha(_current >= 1 ? 1f : 0f);
    }

    /// <summary>The chapter's reward is banked, and two seconds later the next chapter lights up.</summary>
    public void PlayShowDifficultyAnim(int chapter)
    {
        PlayAddReward(chapter);
        SoundHelper.PlaySound(SoundNames.GAMBLE_UPGRADE_CHALLENGE);
        difficultySeq?.Kill();
        difficultySeq = Tweens.Sequence().AppendInterval(2f).AppendCallback(() => PlayShowDifficulty(chapter + 1)).SetTarget(this);
    }

    /// <summary>From the chapter's row down to <paramref name="target"/>'s, a row every 1.5 s; nothing when the target is not below.</summary>
    public void PlayReduceRewardAnim(int chapter, int target)
    {
        if (target >= chapter) return;
        reduceSeq?.Kill();
        reduceSeq = Tweens.Sequence().SetTarget(this);
        for (int i = 0; i <= chapter - target - 1; i++)
        {
            int row = chapter - 1 - i;
            reduceSeq.InsertCallback(1.5f * i, () => PlayReduceReward(row));
        }
    }

    protected override void OnDestroy()
    {
        difficultySeq?.Kill();
        reduceSeq?.Kill();
        tweener?.Kill();
    }

    private void PlayAddReward(int row)
    {
        PlayedStates.Add("AddReward_" + row.ToString(CultureInfo.InvariantCulture));
        if (Row(row) is not { } rt) return;
        tweener?.Kill();
        tweener = Tweens.Sequence()
            .Append(rt.ScaleTo(1.12f, 0.25f).SetEase(Ease.OutQuad))
            .Append(rt.ScaleTo(1f, 0.35f).SetEase(Ease.InOutQuad))
            .SetTarget(this);
    }

    private void PlayShowDifficulty(int row)
    {
        PlayedStates.Add("ShowDifficulty_" + row.ToString(CultureInfo.InvariantCulture));
        MoveMarker(row);
    }

    private void PlayReduceReward(int row)
    {
        PlayedStates.Add("ReduceReward_" + row.ToString(CultureInfo.InvariantCulture));
        MoveMarker(row);
    }

    /// <summary>The marker slides to the row (row 0 is below the ladder, where it fades out) and the row becomes the current one.</summary>
    private void MoveMarker(int row)
    {
        MarkCurrent(row);
        float y = RowY(Math.Max(row, 1)) - (row < 1 ? RowSpacing * 0.6f : 0f);
        var seq = Tweens.Sequence().SetTarget(this);
        if (flag is { } f) seq.Insert(0f, f.AnchorMoveYTo(y, 0.5f).SetEase(Ease.OutCubic));
        if (arrowParent is { } a) seq.Insert(0f, a.AnchorMoveYTo(y, 0.5f).SetEase(Ease.OutCubic));
        if (row < 1) seq.AppendCallback(() => SetMarkerAlpha(0f));
    }

    private void MarkCurrent(int chapter)
    {
        for (int i = 0; i < textParents.Count; i++)
        {
            bool current = i == chapter - 1;
            textParents[i].SizeDelta = current ? _rowSize + Grow : _rowSize;
            if (i < texts.Count) texts[i].Color = current ? CurrentText : _rowText;
        }
        if (flag is { } f) f.SizeDelta = _rowSize + Grow;
        if (arrowParent is { } a) a.SizeDelta = _rowSize + Grow;
        _current = chapter;
    }

    private void SetMarkerAlpha(float alpha)
    {
        foreach (var marker in new[] { flag, arrowParent })
            if (marker?.GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }

    private RectTransform? Row(int chapter) => chapter >= 1 && chapter <= textParents.Count ? textParents[chapter - 1] : null;
}

using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.MiniGames.Picture;

namespace Tallyfern.Game.MiniGames.Pic2Word;

/// <summary>
/// Pic2Word's board: up to three picture cards in a row and their words, shuffled, in a second row. A line drawn
/// from a card's dot to a card of the other kind joins them: a right pair stays drawn and is marked, a wrong one
/// ends the round as lost, and the round is won once every shown picture is joined to its word. While the line is
/// drawn, the card it would join grows and the line snaps to its dot, so the player sees the pair before letting go;
/// let go anywhere else and the line is taken back. Only the cards of the current round take lines (the old ones
/// are sliding out), and a card already joined takes none.
/// </summary>
public sealed class Pic2WordOperatingZone : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float SlideSeconds = 0.25f;
    public const float SlideDistance = 1080f;
    public const float LineWidth = 20f;
    public static readonly Color LineColor = new(1f, 0x7e / 255f, 0f);
    public const float GuideSeconds = 1.5f;
    public const int GuidePlays = 3;

    /// <summary>Builds a picture card and a word card under the board (the scene's card templates).</summary>
    public Func<GameObject, PicFrame>? picFramePrefab;
    public Func<GameObject, WordFrame>? wordFramePrefab;
    public RectTransform? guideHand;
    public float pictureRowY = 160f;
    public float wordRowY = -330f;

    public UILineRenderer? lineRenderer;
    public Vector2 startPos;
    public bool isConnecting;
    public PicFrame? startPicFrame;
    public WordFrame? startWordFrame;
    public PicFrame? guidePicFrame;
    public WordFrame? guideWordFrame;
    public List<Behaviour> frameCellObjects = [];
    public List<GameObject> lines = [];
    public PicLevelConfig? levelConfig;
    public int matchedCount;
    public bool roundOver;

    public const float HoverScale = 1.08f;

    private int _shown;
    private Sequence? _guide;

    /// <summary>The card the line in hand would join if let go now, and the scale it had before it grew.</summary>
    private Behaviour? _hover;
    private float _hoverScale = 1f;

    /// <summary>The cards shown this round (at most three pairs), for the round's time limit.</summary>
    public int PairsShown => _shown;

    public Sprite? GetImageSprite(string name) => Runtime.Current.Resources.LoadSprite(Pic2WordLevelFile.PicturesFolder + name);

    /// <summary>Lays out a round, sliding the last round's cards out and this round's in.</summary>
    public void SetData(PicLevelConfig level)
    {
        levelConfig = level;
        matchedCount = 0;
        roundOver = false;
        CancelLine();
        isConnecting = false;
        startPicFrame = null;
        startWordFrame = null;
        foreach (var line in lines) GameObject.Destroy(line);
        lines.Clear();
        foreach (var old in frameCellObjects)
        {
            var rect = old.GameObject.RectTransform!;
            var gone = old.GameObject;
            rect.AnchorMoveTo(rect.AnchoredPosition - new Vector2(SlideDistance, 0f), SlideSeconds).OnComplete(() => GameObject.Destroy(gone));
        }
        frameCellObjects = [];

        int n = Math.Min(level.items.Count, Pic2WordLevelFile.MaxShown);
        _shown = n;
        var columns = Enumerable.Range(0, n).ToList();
        columns.Shuffle();
        float scale = n == 2 ? 1f : 0.8f;
        for (int k = 0; k < n; k++)
        {
            var element = level.items[k];
            var pic = picFramePrefab!(GameObject);
            pic.spriteProvider = GetImageSprite;
            pic.SetConfig(element);
            Place(pic, ColumnX(k, n), pictureRowY, scale);
            var word = wordFramePrefab!(GameObject);
            word.SetWord(element.word);
            Place(word, ColumnX(columns[k], n), wordRowY, scale);
            if (k == 0)
            {
                guidePicFrame = pic;
                guideWordFrame = word;
            }
            frameCellObjects.Add(pic);
            frameCellObjects.Add(word);
        }
        var round = frameCellObjects;
        DelayedTask.Schedule(SlideSeconds, () => { if (round == frameCellObjects) LogPairs(); }, this);
    }

    /// <summary>Where each picture's dot and its word's dot are once the cards stand still, for the smoke runs.</summary>
    private void LogPairs()
    {
        var pairs = new List<string>();
        foreach (var pic in frameCellObjects.OfType<PicFrame>())
            if (frameCellObjects.OfType<WordFrame>().FirstOrDefault(w => w.Word == pic.Config?.word) is { dotTransorm: { } to } && pic.dotTransorm is { } from)
                pairs.Add($"{pic.Config!.word} {ScreenPoints.Of(from)}>{ScreenPoints.Of(to)}");
        Log.Info($"Pic2Word round is ready: {string.Join("; ", pairs)}.");
    }

    public static float ColumnX(int column, int n) => n == 2 ? -240f + 480f * column : -340f + 340f * column;

    private static void Place(Behaviour card, float x, float y, float scale)
    {
        var rect = card.GameObject.RectTransform!;
        rect.LocalScale = new Vector3(scale, scale, 1f);
        var dot = card is PicFrame p ? p.dotTransorm : ((WordFrame)card).dotTransorm;
        if (dot is not null) dot.LocalScale = new Vector3(1f / scale, 1f / scale, 1f);
        rect.AnchoredPosition = new Vector2(x + SlideDistance, y);
        rect.AnchorMoveTo(new Vector2(x, y), SlideSeconds);
    }

    /// <summary>The first-time guide: a hand runs from the first picture's dot to its word's, three times, once the cards stand still.</summary>
    public void ShowGuide()
    {
        if (guidePicFrame?.dotTransorm is null || guideWordFrame?.dotTransorm is null || guideHand is null) return;
        var from = guidePicFrame.dotTransorm;
        var to = guideWordFrame.dotTransorm;
        var hand = guideHand;
        KillGuide();
        _guide = Tweens.Sequence().SetTarget(this);
        _guide.AppendInterval(SlideSeconds);
        _guide.AppendCallback(() =>
        {
            Vector2 start = LocalOf(from), end = LocalOf(to);
            hand.GameObject.SetActive(true);
            hand.AnchoredPosition = start;
            var plays = Tweens.Sequence().SetTarget(this);
            for (int i = 0; i < GuidePlays; i++)
            {
                plays.AppendCallback(() => hand.AnchoredPosition = start);
                plays.Append(hand.AnchorMoveTo(end, GuideSeconds));
            }
            plays.OnComplete(() =>
            {
                hand.GameObject.SetActive(false);
                LocalPrefs.SetBool(PrefKeys.DONE_PIC2WORD_GUIDE, true);
                LocalPrefs.Save();
            });
            _guide = plays;
        });
    }

    private void KillGuide()
    {
        _guide?.Kill();
        _guide = null;
    }

    private void HideGuide()
    {
        if (guideHand is null || !guideHand.GameObject.ActiveSelf) return;
        KillGuide();
        guideHand.GameObject.SetActive(false);
    }

    /// <summary>The time ran out: the round is lost and the board takes no more lines (one being drawn goes).</summary>
    public void SetTimeOut()
    {
        CancelLine();
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, false);
        roundOver = true;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_FINISHED, false);
    }

    public void OnPointerDown(PointerEventData e)
    {
        switch (CardUnder(e.RaycastTarget))
        {
            case PicFrame pic when pic.dotTransorm is not null:
                if (StartLine(LocalOf(pic.dotTransorm)))
                {
                    startPicFrame = pic;
                    startWordFrame = null;
                }
                break;
            case WordFrame word when word.dotTransorm is not null:
                if (StartLine(LocalOf(word.dotTransorm)))
                {
                    startWordFrame = word;
                    startPicFrame = null;
                }
                break;
        }
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!isConnecting) return;
        var card = _hover ?? CardUnder(e.RaycastTarget);
        SetHover(null);
        if (card is WordFrame word && startPicFrame is { } fromPic && word.dotTransorm is not null)
        {
            EndLineAt(LocalOf(word.dotTransorm));
            CheckMatch(fromPic, word);
        }
        else if (card is PicFrame pic && startWordFrame is { } fromWord && pic.dotTransorm is not null)
        {
            EndLineAt(LocalOf(pic.dotTransorm));
            CheckMatch(pic, fromWord);
        }
        else CancelLine();
        startPicFrame = null;
        startWordFrame = null;
    }

    /// <summary>A card of this round under the pointer that is still free to join, or null.</summary>
    private Behaviour? CardUnder(GameObject? hit)
    {
        for (var t = hit?.Transform; t is not null && t != Transform; t = t.Parent)
        {
            var pic = t.GameObject.GetComponent<PicFrame>();
            if (pic is not null) return frameCellObjects.Contains(pic) && !pic.Matched ? pic : null;
            var word = t.GameObject.GetComponent<WordFrame>();
            if (word is not null) return frameCellObjects.Contains(word) && !word.Matched ? word : null;
        }
        return null;
    }

    private bool StartLine(Vector2 at)
    {
        if (isConnecting || roundOver) return false;
        var line = NewLine(GameObject);
        lineRenderer = line;
        lines.Add(line.GameObject);
        startPos = at;
        line.Points.Set([at, at]);
        isConnecting = true;
        return true;
    }

    private static UILineRenderer NewLine(GameObject board)
    {
        var go = Tallyfern.Game.Framework.Dialogs.DialogKit.Child(board, "Line");
        var line = go.AddComponent<UILineRenderer>();
        line.Width = LineWidth;
        line.StartColor = line.EndColor = LineColor;
        return line;
    }

    protected override void Update()
    {
        if (!isConnecting || lineRenderer is null) return;
        var world = Screen.ScreenToWorld(Input.MousePosition);
        var target = TargetAt(world);
        if (target != _hover) SetHover(target);
        var end = DotOf(target) is { } dot ? LocalOf(dot) : Transform.InverseTransformPoint2(world);
        lineRenderer.Points[1] = new Vector3(end, 0f);
    }

    /// <summary>The free card of the other kind than the line's start whose face is under the world point, or null.</summary>
    private Behaviour? TargetAt(Vector2 world)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var card in frameCellObjects)
        {
            bool wanted = startPicFrame is not null ? card is WordFrame { Matched: false } : card is PicFrame { Matched: false };
            if (!wanted || card.GameObject.RectTransform is not { } rect) continue;
            if (Contains(rect, world, corners) || (DotOf(card) is { } dot && Contains(dot, world, corners))) return card;
        }
        return null;
    }

    private static bool Contains(RectTransform rect, Vector2 world, Span<Vector3> corners)
    {
        rect.GetWorldCorners(corners);
        return world.X >= MathF.Min(corners[0].X, corners[2].X) && world.X <= MathF.Max(corners[0].X, corners[2].X)
            && world.Y >= MathF.Min(corners[0].Y, corners[2].Y) && world.Y <= MathF.Max(corners[0].Y, corners[2].Y);
    }

    private static RectTransform? DotOf(Behaviour? card) => card switch
    {
        PicFrame pic => pic.dotTransorm,
        WordFrame word => word.dotTransorm,
        _ => null,
    };

    /// <summary>The card under the line in hand grows a little; the one it leaves goes back to its size.</summary>
    private void SetHover(Behaviour? card)
    {
        if (_hover?.GameObject.RectTransform is { } was) was.LocalScale = new Vector3(_hoverScale, _hoverScale, 1f);
        _hover = card;
        if (card?.GameObject.RectTransform is not { } rect) return;
        _hoverScale = rect.LocalScale.X;
        rect.LocalScale = new Vector3(_hoverScale * HoverScale, _hoverScale * HoverScale, 1f);
    }

    private void EndLineAt(Vector2 at)
    {
        if (lineRenderer is not null) lineRenderer.Points[1] = new Vector3(at, 0f);
        lineRenderer = null;
        isConnecting = false;
    }

    public void CancelLine()
    {
        SetHover(null);
        if (!isConnecting) return;
        if (lineRenderer is not null)
        {
            lines.Remove(lineRenderer.GameObject);
            GameObject.Destroy(lineRenderer.GameObject);
        }
        lineRenderer = null;
        isConnecting = false;
    }

    /// <summary>Judges a pair: right when the picture's word is the card's word.</summary>
    public void CheckMatch(PicFrame picture, WordFrame word)
    {
        bool right = picture.Config?.word == word.Word;
        if (right)
        {
            picture.Matched = word.Matched = true;
            matchedCount++;
            if (matchedCount >= _shown)
            {
                AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, true);
                roundOver = true;
            }
            ShowMark(picture, true, roundOver);
            return;
        }
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, false);
        roundOver = true;
        ShowMark(picture, false, true);
    }

    private void ShowMark(PicFrame picture, bool right, bool endsRound)
    {
        if (right) HideGuide();
        var at = LocalOf(picture.GameObject.RectTransform!) + new Vector2(0f, 30f);
        PictureMark.Show(GameObject, right, at, () =>
        {
            if (endsRound) AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_FINISHED, right);
        });
        SoundHelper.PlaySound(right ? SoundNames.TRUE_WORD : SoundNames.ERROR);
    }

    private Vector2 LocalOf(RectTransform rect)
    {
        var world = rect.WorldCenter;
        return Transform.InverseTransformPoint2(new Vector2(world.X, world.Y));
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}

using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.MiniGames.Lenovo;

/// <summary>
/// Lenovo's board: a word, a target area and the pieces below it. A piece dragged onto the target either fits (it
/// snaps to its place in the target picture; the last fitting piece wins the round) or does not (the round is lost).
/// A fitting piece takes its final turn and size while it hovers over the target. A piece dropped anywhere else goes
/// back. The board takes no touch while a round is decided, nor a second touch during a drag; a new level ends any
/// drag first, and a time-out sends a piece in hand back, so an old piece is never judged against a new level.
/// </summary>
public sealed class PieceOperatingZone : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float SlideSeconds = 0.2f;
    public const float SlideDistance = 1080f;
    public const float PoseSeconds = 0.25f;
    public const float SnapSeconds = 0.25f;
    public const float BackSeconds = 0.1f;
    public const float ResultDelay = 1f;

    /// <summary>Builds a piece under the board (the scene's piece template).</summary>
    public Func<GameObject, PieceImage>? pieceImagePrefab;
    public Text? targetText;
    public RectTransform? target;
    public Func<string, Sprite?>? pieceSprites;

    public LenovoLevelConfig? levelInfo;
    public List<PieceImageData> validAnswers = [];
    public List<PieceImage> pieceImages = [];
    public PieceImage? draggingImage;
    public Vector2 dragOffset;
    public Vector2 dragOrigin;
    public PieceImageData? currentAnswerImg;
    public bool isReady;

    private bool _inZone;
    private int _round;

    public Sprite? GetImageSprite(string name) => pieceSprites?.Invoke(name);

    public void UpdateLevel(LenovoLevelConfig level)
    {
        EndDrag(sendBack: false);
        _round++;
        levelInfo = level;
        validAnswers = [.. level.answers];
        if (targetText is not null) targetText.Content = level.word;
        GeneratePieceImages();
        isReady = true;
        int round = _round;
        DelayedTask.Schedule(SlideSeconds, () => { if (round == _round) LogRound(); }, this);
    }

    /// <summary>Where the target and the pieces that fit are once they stand still, for the smoke runs.</summary>
    private void LogRound()
    {
        if (target is null || levelInfo is null) return;
        var fitting = pieceImages.Where(p => p.PieceData is { } d && CheckAnswer(d) is not null).Select(p => ScreenPoints.Of(p));
        Log.Info($"Lenovo round {levelInfo.word} is ready: the target at {ScreenPoints.Of(target)}; pieces that fit at {string.Join(" ", fitting)}.");
    }

    private void GeneratePieceImages()
    {
        foreach (var old in pieceImages)
        {
            var rect = old.GameObject.RectTransform!;
            var gone = old.GameObject;
            Tweens.Kill(rect);
            rect.AnchorMoveTo(rect.AnchoredPosition - new Vector2(SlideDistance, 0f), SlideSeconds).OnComplete(() => GameObject.Destroy(gone));
        }
        pieceImages.Clear();
        foreach (var entry in levelInfo!.pieces)
        {
            var piece = pieceImagePrefab!(GameObject);
            piece.ImageSpriteProvider = GetImageSprite;
            piece.PieceData = entry;
            pieceImages.Add(piece);
            var rect = piece.GameObject.RectTransform!;
            var home = rect.AnchoredPosition;
            rect.AnchoredPosition = home + new Vector2(SlideDistance, 0f);
            rect.AnchorMoveTo(home, SlideSeconds);
        }
    }

    public PieceImageData? CheckAnswer(PieceImageData data) => validAnswers.FirstOrDefault(a => a.image == data.image);

    /// <summary>The controller decided the round (time-out): a piece in hand goes back and the board takes no more touches.</summary>
    public void Close()
    {
        EndDrag(sendBack: true);
        isReady = false;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (draggingImage is not null || !isReady) return;
        AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.LENOVO_POINT_DOWN);
        if (PieceUnder(e.RaycastTarget) is not { } piece) return;
        draggingImage = piece;
        if (piece.Image is not null) piece.Image.RaycastTarget = false;
        var rect = piece.GameObject.RectTransform!;
        Tweens.Kill(rect);
        dragOrigin = rect.AnchoredPosition;
        dragOffset = dragOrigin - Pointer();
        currentAnswerImg = CheckAnswer(piece.PieceData!);
        _inZone = false;
    }

    private PieceImage? PieceUnder(GameObject? hit)
    {
        var piece = hit?.GetComponent<PieceImage>();
        return piece is not null && pieceImages.Contains(piece) && !piece.Placed && piece.PieceData?.unDrag != 1 ? piece : null;
    }

    protected override void Update()
    {
        if (draggingImage is null || !isReady) return;
        var rect = draggingImage.GameObject.RectTransform!;
        rect.AnchoredPosition = Pointer() + dragOffset;
        bool inZone = currentAnswerImg is not null && LenovoBoardGeometry.InZone(rect.AnchoredPosition.X, rect.AnchoredPosition.Y);
        if (inZone && !_inZone) Pose(rect, currentAnswerImg!.rotation, currentAnswerImg.scale > 0.1f ? currentAnswerImg.scale : 1f);
        _inZone = inZone;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (draggingImage is null || !isReady) return;
        var piece = draggingImage;
        var rect = piece.GameObject.RectTransform!;
        if (target is not null && OnTarget(e.RaycastTarget))
        {
            piece.Placed = true;
            Tweens.Kill(rect);
            var answer = CheckAnswer(piece.PieceData!);
            if (answer is not null)
            {
                rect.Transform.SetParent(target.Transform, worldPositionStays: false);
                var answers = levelInfo!.answers;
                if (answer == answers[0]) rect.Transform.SetAsFirstSibling();
                else if (answer == answers[^1]) rect.Transform.SetAsLastSibling();
                rect.AnchorMoveTo(new Vector2(answer.x, answer.y), SnapSeconds);
                validAnswers.Remove(answer);
                if (validAnswers.Count == 0) Decide(true);
                AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.LENOVO_PIECE_RESULT, true);
            }
            else
            {
                rect.Transform.SetParent(target.Transform, worldPositionStays: true);
                rect.AnchorMoveTo(Vector2.Zero, SnapSeconds);
                Decide(false);
            }
        }
        else SendBack(piece);
        ClearDrag();
    }

    private bool OnTarget(GameObject? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t == target!.Transform) return true;
        return false;
    }

    private void Decide(bool won)
    {
        isReady = false;
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, won);
        int round = _round;
        DelayedTask.Schedule(ResultDelay, () =>
        {
            if (round == _round) AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_FINISHED, won);
        }, this);
    }

    private void SendBack(PieceImage piece)
    {
        var rect = piece.GameObject.RectTransform!;
        var data = piece.PieceData!;
        Tweens.Kill(rect);
        rect.AnchorMoveTo(dragOrigin, BackSeconds);
        if (piece.Image is not null) piece.Image.RaycastTarget = true;
        Pose(rect, Math.Abs(data.rotation) <= 0.1f ? 0f : data.rotation, Math.Abs(data.scale) <= 0.1f ? 1f : data.scale, kill: false);
    }

    private static void Pose(RectTransform rect, float rotation, float scale, bool kill = true)
    {
        if (kill) Tweens.Kill(rect.Transform);
        rect.Transform.LocalRotateTo(new Vector3(0f, 0f, rotation), PoseSeconds);
        rect.Transform.ScaleTo(new Vector3(scale, scale, 1f), PoseSeconds);
    }

    private void EndDrag(bool sendBack)
    {
        if (draggingImage is { } piece && sendBack && !piece.IsDestroyed) SendBack(piece);
        ClearDrag();
    }

    private void ClearDrag()
    {
        draggingImage = null;
        currentAnswerImg = null;
        dragOrigin = default;
        dragOffset = default;
        _inZone = false;
    }

    /// <summary>The pointer in the board's own units.</summary>
    private Vector2 Pointer() => Transform.InverseTransformPoint2(Screen.ScreenToWorld(Input.MousePosition));

    protected override void OnDestroy() => Tweens.Kill(this);
}

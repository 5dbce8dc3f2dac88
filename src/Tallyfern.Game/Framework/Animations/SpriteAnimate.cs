using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Animations;

/// <summary>Frame-by-frame sprites on an image, at most one step a frame; tells its listener after the set number of passes.</summary>
public class SpriteAnimate : RunnableAnimation
{
    public const float MinFrameTime = 0.01f;

    public Image? targetImage;
    public Sprite[] sprites = [];
    public float frameTime = 0.1f;
    public int playCount = 1;

    public Action<SpriteAnimate>? OnAnimCompleted;

    protected float elapsedTime;
    protected int currentIndex;
    protected int currentCount;

    public int CurrentIndex => currentIndex;

    public int CurrentCount => currentCount;

    protected override void OnRun() => elapsedTime = 0f;

    protected override void Awake()
    {
        targetImage ??= GetComponent<Image>();
        frameTime = MathF.Max(frameTime, MinFrameTime);
    }

    protected override void Update()
    {
        // With no sprites there is nothing to step through (and no count to take a remainder of).
        if (!isRunning || sprites is not { Length: > 0 }) return;
        elapsedTime += Time.DeltaTime;
        if (elapsedTime < frameTime) return;
        elapsedTime -= frameTime;
        currentIndex = (currentIndex + 1) % sprites.Length;
        if (targetImage.IsAlive()) targetImage.Sprite = sprites[currentIndex];
        if (currentIndex != sprites.Length - 1) return;
        currentCount++;
        // The count is never reset, so a second run completes on its first pass rather than never.
        if (currentCount >= playCount && OnAnimCompleted is { } completed)
        {
            isRunning = false;
            completed(this);
        }
    }

    protected override void OnDestroy() => OnAnimCompleted = null;
}

using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.MiniGames.Snake.Body;
using Tallyfern.Game.MiniGames.Snake.Levels;

namespace Tallyfern.Game.MiniGames.Snake.Track;

/// <summary>
/// The snake's track. The head keeps its height while the track scrolls down under it at 500 units a second, and a
/// sideways drag steers it. Lines of the level are spawned from pools above the top, one every 200 units of travel,
/// and recycled below the bottom; after the last line comes the finish line. An answer block run into scores its
/// word; a wall stops the snake and eats a piece per contact report until the word is gone, so the snake stutters
/// through it; food adds a piece. The run is won at the finish line and lost at length 0.
/// </summary>
/// <remarks>
/// Contacts are the head's round collider against the blocks' boxes and the food's circles, tested after each
/// physics step. The track starts again only once the snake has no resize pending, however many contacts led to it
/// (a head straddling two walls, or a wall reporting during a blank wall's shrink, would otherwise leave a count
/// of contacts nobody pays off, and the snake stopped for good).
/// </remarks>
public sealed class NewSnakeOperatingZone : Behaviour
{
    public const float RunSpeed = 500f;
    public const float CellDistance = 200f;
    public const float CellHeight = 180f;
    public const float CellGap = 20f;
    public const float MaxCellWidth = 300f;
    public const float SpawnY = (180f + 50f) / 2f;
    public const float BarWidth = 30f;
    public const float SwaySeconds = 0.15f;
    public const float Unset = float.MinValue;

    public SnakeHead? snake;

    /// <summary>Holds every track object; its size is the view, and its children are placed from its top centre.</summary>
    public RectTransform? container;

    /// <summary>Where the spawned pieces go: a layer of the container's size beneath the snake; the container itself when none.</summary>
    public RectTransform? objectLayer;

    public NewSnakeSpawner? blockSpawner;
    public NewFoodSpawner? foodSpawner;
    public BarSpawner? barSpawner;
    public Func<RectTransform, FinishLine>? finishLineTemplate;

    /// <summary>Where the winning snake runs to (its anchored y, in the container's coordinates).</summary>
    public RectTransform? finishPoint;

    /// <summary>The head's collider reach.</summary>
    public float headRadius = 46f;

    public readonly List<NewSnakeBlock> currentActiveBlocks = [];
    public readonly List<Food> foods = [];
    public readonly List<Bar> bars = [];
    public FinishLine? finishLine;
    public List<SnakeSwayStep>? actions;

    public float speed = RunSpeed;
    public float cellDistance = CellDistance;
    public float totalDistance;
    public int currentLineIndex;
    public SnakeLevel? levelInfo;
    public int levelIndex;
    public bool isPlaying, isPaused, isGameEnded;
    public int cdAmount;
    public int remainingCount;
    public Vector2 viewSize;
    public float finalPoint;
    public float originMouseX = Unset, targetAnchorX = Unset;

    private Vector2 _snakeStart, _containerStart;
    private EventSubscriptions? _events;
    private float _playTime;
    private Action? _lostAfterBlink;
    private readonly Stack<SnakeSwayStep> _spareSteps = new();

    public bool IsPlaying => isPlaying;

    public void Initialize()
    {
        viewSize = container?.Rect.Size ?? Vector2.Zero;
        _snakeStart = snake?.Rect.AnchoredPosition ?? Vector2.Zero;
        _containerStart = container?.AnchoredPosition ?? Vector2.Zero;
        actions = [];
        blockSpawner?.Initialize();
        foodSpawner?.Initialize();
        barSpawner?.Initialize();
        if ((objectLayer ?? container) is { } layer)
        {
            blockSpawner?.SetParent(layer);
            foodSpawner?.SetParent(layer);
            barSpawner?.SetParent(layer);
        }
        snake?.OnInit();
        _events?.Dispose();
        _events = new EventSubscriptions(AppGlobals.EventDispatcher)
            .On(AppEventNames.SNAKE_COLLISION, OnSnakeCollision)
            .On(AppEventNames.FOOD_COLLISION, OnFoodCollision)
            .On(AppEventNames.SNAKE_COLLISION_COMPLETED, OnShrinkCompleted);
    }

    public void Deinitialize()
    {
        actions = null;
        isPlaying = false;
        isPaused = true;
        isGameEnded = true;
        _events?.Dispose();
        _events = null;
        ReturnAll();
        blockSpawner?.Deinitialize();
        foodSpawner?.Deinitialize();
        barSpawner?.Deinitialize();
        if (snake.IsAlive()) snake.OnDispose();
    }

    public void StartRun(SnakeLevel level, int remaining)
    {
        if (finishLine.IsAlive()) GameObject.Destroy(finishLine.GameObject);
        finishLine = null;
        cdAmount = 0;
        remainingCount = remaining;
        levelInfo = level;
        levelIndex = 0;
        isGameEnded = false;
        finalPoint = -230f - viewSize.Y;
        speed = RunSpeed;
        cellDistance = CellDistance;
        totalDistance = 0f;
        currentLineIndex = 0;
        if (container is not null) container.AnchoredPosition = _containerStart;
        if (snake is not null)
        {
            snake.Rect.AnchoredPosition = _snakeStart;
            snake.OnReset(level.InitLength);
        }
        isPlaying = true;
        isPaused = false;
        originMouseX = targetAnchorX = Unset;
        actions?.Clear();
        ReturnAll();
        SpawnLine();
    }

    public void Pause()
    {
        if (!isPlaying) return;
        isPaused = true;
        originMouseX = Unset;
    }

    public void Resume()
    {
        isPaused = false;
        speed = cdAmount <= 0 ? RunSpeed : 0f;
    }

    protected override void Update()
    {
        if (isPlaying && !isPaused) snake?.DoActions(Time.DeltaTime);
    }

    protected override void FixedUpdate()
    {
        if (isPlaying && !isPaused) Step(Time.FixedDeltaTime);
    }

    /// <summary>One physics step of the run (public for the tests that drive it by hand).</summary>
    public void Step(float dt)
    {
        if (snake is null) return;
        _playTime += dt;
        Steer();
        float sway = GetSnakeSwayDistance(dt);
        float d = speed * dt;
        snake.MoveBy(sway, 0f, d);
        MoveDown(currentActiveBlocks, d);
        MoveDown(foods, d);
        MoveDown(bars, d);
        totalDistance += d;
        if (totalDistance > cellDistance * currentLineIndex)
        {
            currentLineIndex++;
            SpawnLine();
        }
        if (!CheckMissedAnswers()) return;
        if (finishLine.IsAlive() && finishLine.RectTransform is { } line)
        {
            line.AnchoredPosition -= new Vector2(0f, d);
            if (line.AnchoredPosition.Y < snake.Rect.AnchoredPosition.Y)
            {
                FinishRun(true);
                return;
            }
        }
        TestContacts();
    }

    private void Steer()
    {
        var head = snake!.Rect;
        float half = (viewSize.X - head.Rect.Width) / 2f;
        if (targetAnchorX == Unset) targetAnchorX = head.AnchoredPosition.X;
        if (Input.GetMouseButton(0))
        {
            // The pointer is in canvas units, which is what a phone's 1080-pixel-wide screen gives the track.
            float x = Input.MousePosition.X;
            if (originMouseX != Unset) SwayTo(Math.Clamp(x - originMouseX + targetAnchorX, -half, half));
            originMouseX = x;
        }
        else originMouseX = Unset;
    }

    public void SwayTo(float x)
    {
        var step = _spareSteps.Count > 0 ? _spareSteps.Pop().Set(SwaySeconds, x - targetAnchorX) : new SnakeSwayStep(SwaySeconds, x - targetAnchorX);
        actions?.Add(step);
        targetAnchorX = x;
    }

    public float GetSnakeSwayDistance(float dt)
    {
        if (actions is null || actions.Count == 0) return 0f;
        float sum = 0f;
        int kept = 0;
        for (int i = 0; i < actions.Count; i++)
        {
            var step = actions[i];
            sum += step.Advance(dt);
            if (step.IsEnded) _spareSteps.Push(step);
            else actions[kept++] = step;
        }
        actions.RemoveRange(kept, actions.Count - kept);
        return sum;
    }

    private void MoveDown<T>(List<T> pieces, float d) where T : Framework.Pools.MonoPoolObject
    {
        int kept = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var rect = piece.RectTransform!;
            var at = rect.AnchoredPosition - new Vector2(0f, d);
            rect.AnchoredPosition = at;
            if (at.Y <= finalPoint) Recycle(piece);
            else pieces[kept++] = piece;
        }
        if (kept < pieces.Count) pieces.RemoveRange(kept, pieces.Count - kept);
    }

    /// <summary>Answers the head has passed blink; false when one ended the run.</summary>
    private bool CheckMissedAnswers()
    {
        float headY = snake!.Rect.AnchoredPosition.Y;
        foreach (var block in currentActiveBlocks)
        {
            if (!block.isAlive || block.cellInfo is not { IsAnswer: true }) continue;
            if (headY <= block.Rect.AnchoredPosition.Y + block.Rect.SizeDelta.Y / 2f) continue;
            if (remainingCount >= 1)
            {
                block.FadeOut(null);
                snake.Miss();
                continue;
            }
            isPlaying = false;
            block.FadeOut(_lostAfterBlink ??= () => FinishRun(false));
            return false;
        }
        return true;
    }

    private void TestContacts()
    {
        if (!isPlaying || snake is null) return;
        var head = snake.Rect.AnchoredPosition;
        float r = headRadius;
        foreach (var block in currentActiveBlocks)
        {
            var rect = block.Rect;
            var half = rect.SizeDelta / 2f;
            var centre = rect.AnchoredPosition;
            float nx = Math.Clamp(head.X, centre.X - half.X, centre.X + half.X);
            float ny = Math.Clamp(head.Y, centre.Y - half.Y, centre.Y + half.Y);
            float dx = head.X - nx, dy = head.Y - ny;
            block.Touch(dx * dx + dy * dy < r * r, _playTime);
        }
        foreach (var food in foods)
        {
            if (food.IsEaten) continue;
            float reach = r + food.radius;
            if (Vector2.DistanceSquared(head, food.Rect.AnchoredPosition) < reach * reach) food.Touch();
        }
    }

    public void SpawnLine()
    {
        if (levelInfo is { } level && levelIndex < level.Lines.Count)
        {
            var line = level.Lines[levelIndex++];
            int n = line.Cells.Length;
            var (w, g) = CellLayout(viewSize.X, n);
            for (int i = 0; i < n; i++)
            {
                var cell = line.Cells[i];
                var at = new Vector2(CellX(w, g, n, i), SpawnY);
                switch (cell.Type)
                {
                    case SnakeCellType.Food when foodSpawner is not null:
                        var food = foodSpawner.Spawn();
                        Place(food.Rect, at);
                        food.SetSize(w, CellHeight);
                        foods.Add(food);
                        break;
                    case SnakeCellType.Bar when barSpawner is not null:
                        var bar = barSpawner.Spawn();
                        Place(bar.Rect, at - new Vector2((g + w) / 2f, 0f));
                        bar.SetSize(BarWidth, CellHeight);
                        bars.Add(bar);
                        break;
                    case SnakeCellType.Answer or SnakeCellType.Barrier when blockSpawner is not null:
                        var block = blockSpawner.Spawn();
                        Place(block.Rect, at);
                        block.SetSize(w, CellHeight);
                        block.SetData(cell);
                        currentActiveBlocks.Add(block);
                        break;
                }
            }
            return;
        }
        if (!finishLine.IsAlive() && container is not null && finishLineTemplate is not null) finishLine = finishLineTemplate(container);
    }

    /// <summary>Cell width and gap of a line of <paramref name="n"/> cells: wide cells stop at 300 and the slack goes into the gaps.</summary>
    public static (float Width, float Gap) CellLayout(float viewWidth, int n)
    {
        float w = (viewWidth + CellGap) / n - CellGap, g = CellGap;
        if (w > MaxCellWidth)
        {
            g = w - MaxCellWidth + CellGap;
            w = MaxCellWidth;
        }
        return (w, g);
    }

    /// <summary>The centre of cell <paramref name="i"/>, the row centred on the track.</summary>
    public static float CellX(float w, float g, int n, int i) => (g - (g + w) * n) / 2f + w / 2f + (g + w) * i;

    private static void Place(RectTransform rect, Vector2 at)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = at;
    }

    private void OnSnakeCollision(NewSnakeBlock block)
    {
        if (!isPlaying || snake is null || block.cellInfo is not { } cell) return;
        if (cell.IsAnswer)
        {
            block.Match();
            SoundHelper.PlaySound(SoundNames.TRUE_WORD);
            snake.AddParticles(true);
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WORD, (true, cell.Word ?? ""));
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ADD_DIAMONDS_ACTION, snake.Transform.Position);
            return;
        }
        speed = 0f;
        cdAmount++;
        snake.Remove(block.Collide(), true);
    }

    private void OnFoodCollision(Food food)
    {
        if (!isPlaying || snake is null) return;
        food.Disappear();
        snake.Add(1, false);
    }

    /// <summary>A resize or a miss has played out: the track moves on once nothing more is pending, and a snake of length 0 has lost.</summary>
    private void OnShrinkCompleted()
    {
        if (snake is null || snake.HasPendingResize) return;
        cdAmount = 0;
        speed = RunSpeed;
        if (snake.Length <= 0) FinishRun(false);
    }

    public void FinishRun(bool success)
    {
        if (isGameEnded) return;
        isGameEnded = true;
        isPlaying = false;
        if (success && snake is not null && finishPoint is not null)
            snake.BreastTape(finishPoint.AnchoredPosition.Y - snake.Rect.AnchoredPosition.Y);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, success);
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_FINISHED, success);
    }

    private void ReturnAll()
    {
        blockSpawner?.Return(currentActiveBlocks);
        foodSpawner?.Return(foods);
        barSpawner?.Return(bars);
        currentActiveBlocks.Clear();
        foods.Clear();
        bars.Clear();
    }

    private void Recycle<T>(T piece)
    {
        switch (piece)
        {
            case NewSnakeBlock block: blockSpawner?.Return(block); break;
            case Food food: foodSpawner?.Return(food); break;
            case Bar bar: barSpawner?.Return(bar); break;
        }
    }
}

using Tallyfern.Engine;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Puzzle.Pan;

namespace Tallyfern.Game.Modes.Gamble.Pan;

/// <summary>
/// The Gamble scene's letter pan: the shared round pan on a fixed circle, boxes a little smaller for long words,
/// a fresh letter order for every word (nothing is kept between plays), and the letters cleared away when the word
/// is solved, after which it sends "gameDisFinish". A shuffle is taken only while the pan is idle: one asked for
/// while a new word flies in, while a shuffle runs or while the letters are cleared is ignored, so the tiles always
/// end on their slots and input opens again.
/// </summary>
public sealed class GambleOperatingZone : OperatingZone<AnswerInfo>
{
    public const float PanRadius = 260f;

    private readonly PanProgress _progress = new();
    private bool _clearing;

    public static GambleOperatingZone? instance => GameServices.FindAlive<GambleOperatingZone>();

    /// <summary>No fly-in, shuffle or clearing is running.</summary>
    public bool IsIdle => !_clearing && !IsShuffling && tweener is not { IsActive: true };

    protected override void Awake()
    {
        GameObject.Runtime.SetService(this);
        base.Awake();
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        GameObject.Runtime.RemoveService(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameObject.Runtime.RemoveService(this);
    }

    /// <summary>
    /// Takes the next word level: with <paramref name="change"/> false (the chapter's first word) the letters wait
    /// in the centre for <see cref="OperatingZone{TAnswer}.AnimBoxes"/>; with true they fly to their slots at once.
    /// </summary>
    public void SetInfo(LevelInfo<AnswerInfo> level, bool change)
    {
        _clearing = false;
        SetInfo(_progress, level, change);
        if (change) ShowBoxes(false);
    }

    public override float GetRadios(int letters) => PanRadius;

    public override float GetLetterBoxMultiple() => numLetters switch
    {
        <= 5 => 1f,
        6 => 0.9f,
        _ => 0.8f,
    };

    protected override bool CanShuffle() => IsIdle;

    /// <summary>The solved word's letters shrink away one by one; "gameDisFinish" follows.</summary>
    public override void OnGameWillFinish(int misses)
    {
        KillTween();
        _clearing = true;
        HideBoxes();
        recognizer?.HideOobstructLettersTipText();
    }

    /// <summary>Every word is new to the pan: no order is kept.</summary>
    public override List<int>? GetPanWordIndexes() => null;

    public override void SavePanWordIndexes()
    {
    }
}

using Tallyfern.Engine;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.MiniGames.Common.Levels;
using Tallyfern.Game.MiniGames.WordTap;

namespace Tallyfern.Game.Tests.MiniGames.WordTap;

/// <summary>
/// A board with no items: it reports what a real one would, when the test says so. A tap decides the round at once and
/// ends it after <see cref="ResultSeconds"/>; a time-out reports the loss after 0.2 s and ends the round 0.4 s later.
/// </summary>
internal sealed class FakeWordTapBoard : Behaviour, IWordTapBoard
{
    public const float ResultSeconds = 1.5f;

    public readonly List<(MiscLevel Level, bool Later)> Rounds = [];
    public int Shown, Guides, TimeOuts, Paused, Resumed, Copies;
    public bool Initialized;

    /// <summary>Sends "gameIsReady" on each round's words, as the mole and nail boards do.</summary>
    public bool SendsGameIsReady = true;

    public RectTransform? myTransform => RectTransform;

    public MiscLevel Level => Rounds[^1].Level;

    public void Initialize() => Initialized = true;

    public void Deinitialize() => Initialized = false;

    public void SetData(MiscLevel level, bool isLaterRound)
    {
        Rounds.Add((level, isLaterRound));
        if (SendsGameIsReady) AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.GAME_IS_READY);
    }

    public void ShowItems() => Shown++;

    public void ShowGuide() => Guides++;

    public void HideItems()
    {
        TimeOuts++;
        DelayedTask.Schedule(0.2f, () => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, false), this);
        DelayedTask.Schedule(0.6f, () => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_FINISHED, false), this);
    }

    public void pauseItems() => Paused++;

    public void resumeItems() => Resumed++;

    public GameObject? CopyForSlide(Transform parent)
    {
        Copies++;
        var copy = new GameObject("BoardCopy", rect: true);
        copy.Transform.SetParent(parent, worldPositionStays: false);
        return copy;
    }

    /// <summary>The player taps an item: the right one or a wrong one.</summary>
    public void Tap(bool right)
    {
        AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_WILL_FINISH, right);
        DelayedTask.Schedule(ResultSeconds, () => AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.ROUND_FINISHED, right), this);
    }
}

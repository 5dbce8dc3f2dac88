using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Timing;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Common.Hud;
using Tallyfern.Game.MiniGames.Common.Score;

namespace Tallyfern.Game.MiniGames.WordTap;

/// <summary>
/// A word-tap scene: its backdrop, the home and pause buttons, score and best, three hearts, the countdown bar with
/// its heart, the round-1 instruction, the game's board in the middle, the score pop-ups, the mask and the game-over
/// banner, and the game's controller wired to all of it. The board is the one thing a game brings: its builder makes
/// it under the given parent and returns it (see docs/ARCHITECTURE.md and the frame's class summary).
/// </summary>
public sealed class WordTapScene(string name, int backdrop, Func<GameObject, WordTapController> addController, Func<GameObject, IWordTapBoard?> buildBoard)
    : ISceneBuilder
{
    public static readonly Vector2 HeartsAt = MiniGameHud.HeartsAt;
    public const float CountdownY = MiniGameHud.CountdownY;
    public const float GuideY = MiniGameHud.GuideY;
    public static readonly Vector2 BoardAt = new(0f, -120f);
    public static readonly Vector2 BoardSize = new(1080f, 1200f);
    public static readonly Vector2 PopUpAt = MiniGameHud.PopUpAt;

    public IEnumerator Build()
    {
        ModeDialogTemplates.Register(Runtime.Current);
        var root = SceneKit.Root(name);
        SceneKit.Gradient(root, backdrop);
        yield return null;

        var boardArea = DialogKit.Child(root, "Board", BoardAt, BoardSize);
        var board = buildBoard(boardArea);
        var controller = addController(root);
        controller.operatingZone = board;
        MiniGameHud.Wire(root, controller);
    }
}

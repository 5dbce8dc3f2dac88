using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.MiniGames.Common.Dialogs;
using Tallyfern.Game.MiniGames.Common.Hud;

namespace Tallyfern.Game.MiniGames.Picture;

/// <summary>
/// A picture game's scene: its backdrop, the game's board over the whole screen (its builder places the board's
/// parts and hands them to the controller), the shared top (buttons, score and best, hearts, countdown) and, over
/// everything, the score pop-ups, the mask and the game-over banner.
/// </summary>
public sealed class PictureScene<TController>(string name, int backdrop, Action<GameObject, TController> buildBoard) : ISceneBuilder
    where TController : PictureRoundController, new()
{
    public IEnumerator Build()
    {
        ModeDialogTemplates.Register(Runtime.Current);
        var root = SceneKit.Root(name);
        SceneKit.Gradient(root, backdrop);
        yield return null;

        var controller = root.AddComponent<TController>();
        var board = DialogKit.Child(root, "Board");
        board.RectTransform!.Stretch();
        buildBoard(board, controller);
        MiniGameHud.Wire(root, controller);
    }
}

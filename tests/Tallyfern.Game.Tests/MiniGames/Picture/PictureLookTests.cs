using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Tests.Framework.Dialogs;

namespace Tallyfern.Game.Tests.MiniGames.Picture;

/// <summary>
/// Pictures of the three picture games a moment after a player enters each from Home, drawn offscreen by the real
/// game and kept in the temp folder's "tallyfern-looks". Runs only with TALLYFERN_UI_PIXELS set, one case per process.
/// </summary>
public sealed class PictureLookTests
{
    [SkippableTheory]
    [InlineData("pictures-find", PlayMode.Find)]
    [InlineData("pictures-pic2word", PlayMode.Line)]
    [InlineData("pictures-lenovo", PlayMode.Imagine)]
    public void PictureGameLook(string name, PlayMode mode) =>
        ScriptedLook.Take(name, new Dictionary<string, int> { ["current_level"] = 40 },
            [(0f, () => SceneNavigator.GotoMode(mode, false, false)), (2.5f, static () => { })],
            static runtime => runtime.Scenes.ActiveScene.Name == SceneNames.Home && ScenesController.Instance is { IsSceneLoading: false });
}

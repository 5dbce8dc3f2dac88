/*
 * Builds a simple play scene as a coroutine: the root and backdrop first, then, after a yield, the
 * top bar, an optional badge and the controller. The picture flag settles both the backdrop and
 * the badge, which appears only over the plain gradient. The caller supplies the function that
 * adds the controller, so one builder serves modes with different controllers.
 */
using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Scenes;

/// <summary>
/// A play scene whose game has not been built: its backdrop, a round Home button, the mode's name, and the
/// scene's controller. A scene with a picture shows the current chapter's (the Cross challenge its own).
/// </summary>
public sealed class ModeScene : ISceneBuilder
{
    private readonly string _name;
    private readonly string _title;
    private readonly string _glyph;
    private readonly bool _chapterPicture;
    private readonly Func<GameObject, BaseController> _addController;

    public ModeScene(string name, string title, string glyph, bool chapterPicture, Func<GameObject, BaseController> addController)
    {
        _name = name;
        _title = title;
        _glyph = glyph;
        _chapterPicture = chapterPicture;
        _addController = addController;
    }

    public IEnumerator Build()
    {
        var root = SceneKit.Root(_name);
        // Without a picture, the name's length picks a gradient id from 2 to 7: ten letters give
        // 10 % 6 + 2 = 6.
        if (_chapterPicture) SceneKit.GameBackdrop(root, isChallenge: _name == SceneNames.CrossChallenge);
        else SceneKit.Gradient(root, _name.Length % 6 + 2);
        yield return null;

        // The position works out to (-430, 830), 110 units in from the left edge of a 1080-wide
        // layout.
        var home = SceneKit.RoundButton(root, "HomeButton", Icons.Home, new Vector2(-1080f / 2f + 110f, SceneKit.TopBarY));
        home.OnClick.AddListener(() => SceneNavigator.GotoHomeScene(true));
        SceneKit.Pill(root, "Title", _title, new Vector2(0f, SceneKit.TopBarY), new Vector2(560f, 120f));
        if (!_chapterPicture)
        {
            var badge = DialogKit.Child(root, "Badge");
            badge.RectTransform!.AnchoredPosition = new Vector2(0f, 120f);
            badge.RectTransform.SizeDelta = new Vector2(360f, 360f);
            var disc = badge.AddComponent<Image>();
            disc.Sprite = ShapeTextures.Circle(256);
            disc.Color = Palette.TextLight.WithAlpha(0.22f);
            disc.RaycastTarget = false;
            var icon = DialogKit.Label(badge, "Icon", _glyph, DialogKit.IconFont, 170f, Palette.TextLight, Vector2.Zero, Vector2.Zero);
            icon.RectTransform!.Stretch();
            icon.Wrap = false;
        }
        // The controller goes on last, so the root already holds the backdrop, button and title
        // when it arrives.
        _addController(root);
    }
}

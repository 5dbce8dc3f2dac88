using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Engine.Gl;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Desktop;

/// <summary>
/// A window that tells the player why the game cannot start (it is already running on the same saves, or the
/// saves cannot be written), with an OK button that closes it. It runs on a throwaway data folder of its own, so
/// showing it touches none of the player's files; with no display it shows nothing (the console has the message).
/// </summary>
internal sealed class NoticeWindow(string message) : IGame
{
    private const string SceneName = "Notice";

    public static void Show(string message, GlHostOptions options)
    {
        if (options.Offscreen || GlHost.MissingDisplayReason() is not null) return;
        var folder = Path.Combine(Path.GetTempPath(), "tallyfern-notice-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new GlHost(new NoticeWindow(message),
                new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = folder },
                options with { Sound = false, FallBackOffscreen = false });
            host.Run();
        }
        catch (Exception e)
        {
            Log.Warn($"The message window could not be shown: {e.Message}");
        }
        finally
        {
            try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    public void Configure(Runtime runtime) => runtime.Scenes.Register(SceneName, () => new Builder(message));

    public void Start(Runtime runtime) => runtime.Scenes.LoadScene(SceneName);

    private sealed class Builder(string message) : ISceneBuilder
    {
        public System.Collections.IEnumerator Build()
        {
            var root = SceneKit.Root(SceneName);
            SceneKit.Gradient(root, 1);
            var view = DialogKit.Frame(root, new Vector2(940f, 900f));
            DialogKit.Header(view, "Tallyfern");
            var text = DialogKit.Label(view.GameObject, "Message", message, DialogKit.BodyFont, TypeScale.Subheading, Palette.TextDark,
                new Vector2(0f, 20f), new Vector2(800f, 520f));
            text.Wrap = true;
            text.BestFit = true;
            text.MinFontSize = TypeScale.Small;
            var ok = DialogKit.Button(view.GameObject, "OK", "OK", ThemeAssets.ButtonPrimary, new Vector2(0f, -340f), new Vector2(420f, 150f));
            ok.OnClick.AddListener(() => Runtime.Current.Quit());
            yield break;
        }
    }
}

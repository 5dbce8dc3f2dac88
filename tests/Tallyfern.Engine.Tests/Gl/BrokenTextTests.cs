using System.Numerics;
using Tallyfern.Engine.Gl;

namespace Tallyfern.Engine.Tests.Gl;

/// <summary>
/// Text the rasteriser would refuse (a broken character pair, a pair cut by line wrapping) must not end the game:
/// FontStashSharp throws on such text, and a throw while drawing ends the loop.
/// </summary>
public sealed class BrokenTextTests
{
    private sealed class Labels : IGame
    {
        public void Configure(Runtime runtime) { }

        public void Start(Runtime runtime)
        {
            var root = new GameObject("canvas", rect: true);
            root.AddComponent<Canvas>();
            Label(root, "Ann\uD83D", new Vector2(800, 150), 300);
            Label(root, "\uDE00Ann", new Vector2(800, 150), 100);
            // Narrower than one of its characters: every line holds one whole pair.
            Label(root, "\uD83D\uDE00\uD83D\uDE00\uD83D\uDE00", new Vector2(20, 600), -300);
        }

        private static void Label(GameObject root, string content, Vector2 size, float y)
        {
            var go = new GameObject("label", rect: true);
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            go.RectTransform!.SizeDelta = size;
            go.RectTransform.AnchoredPosition = new Vector2(0, y);
            var text = go.AddComponent<Text>();
            text.FontSize = 60;
            text.Color = Color.Black;
            text.Content = content;
        }
    }

    [SkippableFact]
    public void BrokenOrWrappedCharacterPairsDrawWithoutEndingTheRun()
    {
        var log = new MemoryLogSink();
        Log.AddFlowSink(log);
        var data = Path.Combine(Path.GetTempPath(), "tallyfern-text-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new GlHost(new Labels(), new RuntimeOptions { ResourceRoot = ResourceRoot.Find(), DataFolder = data },
                new GlHostOptions { Offscreen = true, Frames = 3, WindowWidth = 270, WindowHeight = 480, Sound = false });
            int code = GlThread.Run(host.Run);
            Skip.If(host.NoSurface && !log.Contains("surrogate"), "No OpenGL context could be made offscreen.");
            Assert.True(code == 0 && host.Frames == 3,
                string.Join("\n", log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)));
        }
        finally
        {
            Log.RemoveFlowSink(log);
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }
}

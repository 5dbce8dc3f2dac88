using System.Runtime.InteropServices;

namespace Tallyfern.Floor;

/// <summary>
/// The least a MonoGame DesktopGL program of the game's versions can do: a 540 × 960 window (or offscreen
/// surface) that clears, draws one picture and one line of FontStashSharp text every frame, paced to 60 frames
/// a second. Flags: --frames N (quit after N frames), --offscreen. It prints "First frame drawn" after its first
/// frame and, at exit, its steady frames' figures in the game's own words, which the benchmark program reads.
/// </summary>
public static partial class Program
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    public static int Main(string[] args)
    {
        int frames = 0;
        bool offscreen = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--offscreen") offscreen = true;
            else if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else
            {
                Console.Error.WriteLine($"unknown argument '{args[i]}'; usage: Tallyfern.Floor [--frames N] [--offscreen]");
                return 2;
            }
        }
        // SDL reads its driver choice from the native environment, which .NET's own setter does not reach.
        if (offscreen && OperatingSystem.IsLinux()) SetEnv("SDL_VIDEODRIVER", "offscreen", 1);
        using var game = new FloorGame(frames);
        game.Run();
        Console.WriteLine(FormattableString.Invariant($"First frame: {game.AllocatedAtFirstFrame} B allocated."));
        if (game.Figures.Summary(game.FramesDrawn) is { } figures) Console.WriteLine(figures);
        return 0;
    }
}

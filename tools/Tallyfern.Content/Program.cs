using Tallyfern.Content.Art;
using Tallyfern.Content.Audio;
using Tallyfern.Content.Cli;
using Tallyfern.Content.Cross;
using Tallyfern.Content.Gamble;
using Tallyfern.Content.Levels;
using Tallyfern.Content.MiniGames;
using Tallyfern.Content.PictureGames;
using Tallyfern.Content.Pictures;
using Tallyfern.Content.Words;

namespace Tallyfern.Content;

/// <summary>
/// Entry point of the content tool: `dotnet run --project tools/Tallyfern.Content -- &lt;command&gt; [--seed N]`.
/// </summary>
internal static class Program
{
    /// <summary>
    /// Every generator the tool knows, by command name, in the order "all" runs them.
    /// To add a generator (art, sounds, ...), add one entry here: the command receives the parsed
    /// options (seed, repository root, sources folder) and returns a process exit code.
    /// Later commands may rely on the output of earlier ones (levels read the word lists).
    /// </summary>
    internal static readonly IReadOnlyList<ContentCommand> Commands =
    [
        new("words", "word lists by length and the definitions bundle", WordsCommand.Run),
        new("levels", "main levels, level indexes and chapters", LevelsCommand.Run),
        new("gamble", "the Gamble mode's chapter ladder and its six word pools", GambleCommand.Run),
        new("cross", "the daily crosswords: a little over a year of small grids of common words", CrossCommand.Run),
        new("minigames", "the word-tap mini-games' level files: moles, nails and teeth", WordTapCommand.Run),
        new("picturegames", "the picture mini-games' questions, levels, emoji, scenes and pieces", PictureGamesCommand.Run),
        new("snake", "the snake's ten tracks of word blocks", SnakeCommand.Run),
        new("pictures", "chapter pictures for the home and game screens", PicturesCommand.Run),
        new("art", "textures for the theme (tiles, cells, buttons, panels, icons) and every feature's art under Sprites/, with Textures/slices.json", o => ArtCommand.Run(o.AssetsDir, o.Seed)),
        new("sounds", "synthesised sound effects and music loops, with Sounds/clips.json", o => SoundsCommand.Run(o.AssetsDir, o.Seed)),
    ];

    private static int Main(string[] args) => CommandDispatcher.Run(args, Commands, Console.Out, Console.Error);
}

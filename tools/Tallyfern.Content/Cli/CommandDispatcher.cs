/*
 * Turns the arguments into a ContentOptions and runs the chosen commands one after another,
 * stopping at the first that fails. The first argument is the command name and the rest are option
 * and value pairs. The exit code tells the outcomes apart: 0 for success or requested help, 1 for
 * no arguments, 2 for bad usage or no repository root, 3 for a missing source, otherwise the
 * failing command's own code.
 */
using System.Globalization;

namespace Tallyfern.Content.Cli;

/// <summary>Parses the command line and runs one command, or every command for "all".</summary>
internal static class CommandDispatcher
{
    public const string AllCommand = "all";

    public static int Run(string[] args, IReadOnlyList<ContentCommand> commands, TextWriter output, TextWriter error)
    {
        // Both cases print the usage to the normal output, but a bare call counts as a failure.
        // Help is recognised only as the first argument.
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            PrintUsage(commands, output);
            return args.Length == 0 ? 1 : 0;
        }

        var name = args[0];
        var seed = ContentOptions.DefaultSeed;
        string? root = null;
        string? sources = null;
        for (var i = 1; i < args.Length; i++)
        {
            // Looks ahead for the option's value; it is null at the end of the line, which sends a
            // trailing option to the default case.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // A seed that does not parse as an integer also falls to the default case. The
                // extra i++ steps over the value, and a repeated option overrides the earlier one.
                case "--seed" when value is not null && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed):
                    seed = parsed;
                    i++;
                    break;
                case "--root" when value is not null:
                    root = Path.GetFullPath(value);
                    i++;
                    break;
                case "--sources" when value is not null:
                    sources = Path.GetFullPath(value);
                    i++;
                    break;
                default:
                    error.WriteLine($"Unknown or incomplete option '{args[i]}'.");
                    PrintUsage(commands, error);
                    return 2;
            }
        }

        // The search starts from the program's own folder, so the tool finds its repository from
        // any working directory; the current directory is only the fallback.
        root ??= RepoLocator.FindRepoRoot(AppContext.BaseDirectory) ?? RepoLocator.FindRepoRoot(Directory.GetCurrentDirectory());
        if (root is null)
        {
            error.WriteLine("Cannot find the repository root (the folder holding Tallyfern.sln); pass --root.");
            return 2;
        }

        sources ??= Path.Combine(root, "tools", "Tallyfern.Content", ".sources");
        var options = new ContentOptions(seed, root, sources) { Log = output };

        IEnumerable<ContentCommand> selected;
        if (name == AllCommand)
        {
            selected = commands;
        }
        else
        {
            // Names match exactly, including case.
            var command = commands.FirstOrDefault(c => c.Name == name);
            if (command is null)
            {
                error.WriteLine($"Unknown command '{name}'.");
                PrintUsage(commands, error);
                return 2;
            }

            selected = [command];
        }

        foreach (var command in selected)
        {
            output.WriteLine($"== {command.Name} (seed {seed})");
            int code;
            try
            {
                // Only a missing source becomes an exit code here; other exceptions pass through
                // to the caller.
                code = command.Run(options);
            }
            catch (SourceMissingException e)
            {
                error.WriteLine(e.Message);
                return 3;
            }

            // Under "all", the commands after the failing one do not run, while output already
            // written by earlier ones stays.
            if (code != 0)
            {
                error.WriteLine($"Command '{command.Name}' failed with exit code {code}.");
                return code;
            }
        }

        return 0;
    }

    private static void PrintUsage(IReadOnlyList<ContentCommand> commands, TextWriter writer)
    {
        writer.WriteLine("usage: Tallyfern.Content <command> [--seed N] [--root DIR] [--sources DIR]");
        writer.WriteLine($"  {AllCommand,-10} every command below, in order");
        foreach (var command in commands)
        {
            writer.WriteLine($"  {command.Name,-10} {command.Description}");
        }
    }
}

using Tallyfern.Content.Cli;

namespace Tallyfern.Content.Levels;

internal static class LevelsCommand
{
    public static int Run(ContentOptions options) => 0;
}

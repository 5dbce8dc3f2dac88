using Tallyfern.Content.Cli;

namespace Tallyfern.Content.Pictures;

internal static class PicturesCommand
{
    public static int Run(ContentOptions options) => 0;
}

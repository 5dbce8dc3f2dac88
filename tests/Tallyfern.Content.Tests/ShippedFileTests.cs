/*
 * Guards the asset tree as a whole: resources are looked up without their extension, so no two
 * files in a folder may differ only in that, and folder sizes stay under set limits.
 */
using Tallyfern.Content.Tests.Fixtures;

namespace Tallyfern.Content.Tests;

[Collection(ShippedAssetsCollection.Name)]
public sealed class ShippedFileTests(ShippedAssets assets)
{
    [Fact]
    public void No_folder_holds_two_resources_with_the_same_path()
    {
        // GetDirectories leaves out the root itself, so it is appended.
        foreach (var dir in Directory.GetDirectories(assets.Root, "*", SearchOption.AllDirectories).Append(assets.Root))
        {
            var stems = Directory.GetFiles(dir).Select(Path.GetFileNameWithoutExtension).ToList();
            Assert.Equal(stems.Count, stems.Distinct().Count());
        }
    }

    [Theory]
    [InlineData("", 100)]
    [InlineData("Levels", 8)]
    [InlineData("Word", 4)]
    [InlineData("AssetBundles", 4)]
    [InlineData("Scenes", 12)]
    public void Shipped_folders_stay_small(string folder, int maxMegabytes)
    {
        var dir = Path.Combine(assets.Root, folder);
        // A missing folder counts as 0 bytes and passes.
        var bytes = Directory.Exists(dir) ? Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) : 0;

        Assert.True(bytes < maxMegabytes * 1024L * 1024L, $"{folder}: {bytes / 1024} KiB");
    }
}

using System.Text.Json.Nodes;
using Tallyfern.Content.Art.Features;
using Tallyfern.Content.Cli;

namespace Tallyfern.Content.Art;

/// <summary>Every generated texture: the theme's first (in the order of its contact sheet), then each feature's folder.</summary>
internal static class TextureCatalog
{
    /// <summary>All recipes; the chapter badges follow the chapter list of the given resource root (the repository's by default).</summary>
    public static IReadOnlyList<TextureRecipe> All(string? assetsRoot = null)
    {
        var list = new List<TextureRecipe>();
        PuzzleTextures.AddTo(list);
        UiTextures.AddTo(list);
        RewardTextures.AddTo(list);
        ParticleTextures.AddTo(list);
        GuideTextures.AddTo(list);
        ModeTextures.AddTo(list);
        CommonTextures.AddTo(list);
        HomeTextures.AddTo(list);
        ChapterTextures.AddTo(list, ChapterCount(assetsRoot));
        EntryTextures.AddTo(list);
        ChestTextures.AddTo(list);
        RewardIconTextures.AddTo(list);
        MissionTextures.AddTo(list);
        ShopTextures.AddTo(list);
        LeagueTextures.AddTo(list);
        AvatarTextures.AddTo(list);
        TeamTextures.AddTo(list);
        SideModeTextures.AddTo(list);
        MoleTextures.AddTo(list);
        NailTextures.AddTo(list);
        ToothTextures.AddTo(list);
        SnakeTextures.AddTo(list);
        PictureGameTextures.AddTo(list);
        return list;
    }

    /// <summary>How many chapters Levels/chapters.json lists (0 when there is none yet: the levels command writes it first).</summary>
    public static int ChapterCount(string? assetsRoot)
    {
        assetsRoot ??= RepoLocator.FindRepoRoot(AppContext.BaseDirectory) is { } root ? Path.Combine(root, "assets") : null;
        var file = assetsRoot is null ? null : Path.Combine(assetsRoot, "Levels", "chapters.json");
        if (file is null || !File.Exists(file)) return 0;
        return JsonNode.Parse(File.ReadAllText(file)) is JsonArray chapters ? chapters.Count : 0;
    }
}

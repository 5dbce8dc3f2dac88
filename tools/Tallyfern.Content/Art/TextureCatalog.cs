namespace Tallyfern.Content.Art;

/// <summary>Every generated texture, in the order of the contact sheet.</summary>
internal static class TextureCatalog
{
    public static IReadOnlyList<TextureRecipe> All()
    {
        var list = new List<TextureRecipe>();
        PuzzleTextures.AddTo(list);
        UiTextures.AddTo(list);
        RewardTextures.AddTo(list);
        ParticleTextures.AddTo(list);
        GuideTextures.AddTo(list);
        ModeTextures.AddTo(list);
        return list;
    }
}

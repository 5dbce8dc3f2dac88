/*
 * Joins the looks of each subject's class into one list, built once and searched by exact name.
 */
namespace Tallyfern.Gallery.Looks;

/// <summary>Every look the gallery pictures, by name.</summary>
internal static class LookCatalogue
{
    public static readonly IReadOnlyList<Look> All =
    [
        .. HomePageLooks.All(), .. HomeDialogLooks.All(), .. LevelLooks.All(), .. HomeLooks.All(), .. ShopLooks.All(), .. AppDialogLooks.All(), .. PuzzleLooks.All(), .. ModeLooks.All(), .. SocialLooks.All(), .. AccountDialogLooks.All(),
    ];

    /// <summary>
    /// Null for an unknown name; the first match wins.
    /// </summary>
    public static Look? Find(string name) => All.FirstOrDefault(l => l.Name == name);
}

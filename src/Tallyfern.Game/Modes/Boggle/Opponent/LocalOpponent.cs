using System.Globalization;
using Tallyfern.Game.Data.Server.Auth;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Boggle.Opponent;

/// <summary>
/// The opponent when no game server names one (none is configured, or it failed): a made-up player with a first
/// name and one of the theme's animal faces. The game is the same either way; only the name and the face differ.
/// </summary>
public static class LocalOpponent
{
    public const string IdPrefix = "local-";

    /// <summary>First names that fit the scoreboard whole (nine characters at most).</summary>
    public static readonly string[] Names =
    [
        "Ada", "Milo", "Nina", "Oskar", "Priya", "Tomas", "Yuki", "Lena", "Ravi", "Sofia", "Jonah", "Ines", "Kofi",
        "Mei", "Elias", "Zara", "Hugo", "Amara", "Felix", "Noor", "Mateo", "Isla", "Arjun", "Clara", "Theo", "Leila",
        "Bruno", "Hana", "Omar", "Freya", "Dmitri", "Aiko",
    ];

    public static UserInfo Make(IBoggleRandom random)
    {
        var name = Names[random.Range(0, Names.Length)];
        var faces = ThemeSprites.Avatars.Animals;
        return new UserInfo
        {
            Id = IdPrefix + random.Range(1000, 10000).ToString(CultureInfo.InvariantCulture),
            Name = name,
            Picture = faces[random.Range(0, faces.Count)],
        };
    }

    public static bool IsLocal(UserInfo? user) => user?.Id.StartsWith(IdPrefix, StringComparison.Ordinal) == true;
}

using Tallyfern.Engine;

namespace Tallyfern.Game.Social.League;

/// <summary>
/// The avatar pictures already loaded in this run, by the MD5 of their web address (<c>CommonUtil.Md5Sum</c>): the
/// rank rows and the Boggle screens show a picture from here without asking for it again. The first picture stored
/// for a key stays. Also keeps the own player's name, star count and picture for the rank list.
/// </summary>
public static class PictureManager
{
    public sealed class State
    {
        public readonly Dictionary<string, Texture> Pictures = new(StringComparer.Ordinal);
        public string MyName = "";
        public string MyStars = "";
        public Texture? MyPicture;
    }

    private static State Current => GameServices.GetOrAdd(static () => new State());

    public static void AddRankingHeadProtrait(string key, Texture? picture)
    {
        if (picture is null || string.IsNullOrEmpty(key)) return;
        Current.Pictures.TryAdd(key, picture);
    }

    public static Texture? GetRankingHeadProtrait(string key) =>
        !string.IsNullOrEmpty(key) && Current.Pictures.TryGetValue(key, out var picture) ? picture : null;

    public static bool IsHaveRankingHeadProtrait(string key) => !string.IsNullOrEmpty(key) && Current.Pictures.ContainsKey(key);

    public static void SetMyInformation(string name, string stars, Texture? picture)
    {
        var state = Current;
        state.MyName = name ?? "";
        state.MyStars = stars ?? "";
        state.MyPicture = picture;
    }

    public static void GetMyInformation(out string name, out string stars, out Texture? picture)
    {
        var state = Current;
        name = state.MyName;
        stars = state.MyStars;
        picture = state.MyPicture;
    }

    public static void SetRankingHeadProtrait(Texture? picture) => Current.MyPicture = picture;
}

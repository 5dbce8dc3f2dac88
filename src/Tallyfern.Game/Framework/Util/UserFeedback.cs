namespace Tallyfern.Game.Framework.Util;

/// <summary>Feedback hooks with no receiver in this game; they are kept so callers need no special case.</summary>
public static class UserFeedback
{
    public static void Like(string text) { }

    public static void Dislike(string text) { }

    public static void Feedback(string a, string b, string c) { }
}

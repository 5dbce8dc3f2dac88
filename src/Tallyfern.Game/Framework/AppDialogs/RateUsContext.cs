using Tallyfern.Game.Framework.Dialogs;

namespace Tallyfern.Game.Framework.AppDialogs;

/// <summary>Where the rating flow was started: "home" from the settings, "game" from the puzzle screens.</summary>
public sealed class RateUsContext : DialogContextBase
{
    public const string HomeKey = "home";
    public const string GameKey = "game";

    public RateUsContext(string key)
    {
        Key = key;
        playOpenSound = true;
    }

    public string Key { get; }
}

using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Home.Page;

/// <summary>The pictures of the play modes' buttons on Home, for the mode entries; the first pair of a mode is its picture.</summary>
public sealed class HomeThemeProvider : MonoSingleton<HomeThemeProvider>
{
    public PLayModeSpritePair[]? buttonSprites;

    /// <summary>The picture of that mode's button, or none.</summary>
    public Sprite? GetPlayModeSprite(PlayMode mode)
    {
        if (buttonSprites is null) return null;
        foreach (var pair in buttonSprites)
            if (pair.mode == mode) return pair.sprite;
        return null;
    }

    /// <summary>Every play mode with its icon from the theme.</summary>
    public static PLayModeSpritePair[] ThemePairs() =>
        Enum.GetValues<PlayMode>().Select(m => new PLayModeSpritePair { mode = m, sprite = DialogKit.Sprite(ThemeSprites.Entries.ModeIcon(m)) }).ToArray();
}

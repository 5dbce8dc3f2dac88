using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Home.Page;

namespace Tallyfern.Game.Home.ModeEntry;

/// <summary>The home mode entry's picture and its two time labels: the offered mode's icon, or the default one for a mode without its own.</summary>
public sealed class NewPlayModeEntry : Behaviour
{
    public Image? modeIconImage;
    public Sprite? defaultSprite;
    public RectTransform? timeTextRect;
    public Text? timeText;
    public Text? darkTimeText;
    public readonly List<PLayModeSpritePair> iconSprites = new();

    private readonly Dictionary<PlayMode, Sprite?> modeIconSpriteDict = new();

    public Text? TimeText => timeText;

    public RectTransform? TimeTextRect => timeTextRect;

    protected override void Awake()
    {
        // The first picture given for a mode wins.
        foreach (var pair in iconSprites) modeIconSpriteDict.TryAdd(pair.mode, pair.sprite);
    }

    /// <summary>The mode's picture; both labels name the mode.</summary>
    public void SetIcon(PlayMode mode)
    {
        if (modeIconImage is not null)
        {
            // The template's box holds the picture (the art is drawn larger than the entry).
            modeIconImage.Sprite = Sprite(mode) ?? defaultSprite;
        }
        string name = mode.ToString();
        if (timeText is not null) timeText.Content = name;
        if (darkTimeText is not null) darkTimeText.Content = name;
    }

    private Sprite? Sprite(PlayMode mode)
    {
        if (modeIconSpriteDict.Count == 0) Awake();
        return modeIconSpriteDict.TryGetValue(mode, out var sprite) ? sprite : null;
    }
}

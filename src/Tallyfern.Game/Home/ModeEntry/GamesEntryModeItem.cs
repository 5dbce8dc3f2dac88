using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Home.ModeEntry;

/// <summary>One row of the games list: the mode's picture, its unlock text, the lock over a mode not yet unlocked, and a play button that goes to the mode.</summary>
public sealed class GamesEntryModeItem : Behaviour
{
    public Image? modeImage;
    public Text? unlockedText;
    public Button? PlayButton;
    public GameObject? locked;
    public PlayMode currentItemMode;
    public bool isInTryMode;
    public bool hasTransition;

    public void Init(bool isLocked, Sprite? picture, string text, PlayMode mode, bool tryMode, bool transition)
    {
        if (modeImage is not null) modeImage.Sprite = picture;
        if (unlockedText is not null) unlockedText.Content = text;
        locked?.SetActive(isLocked);
        currentItemMode = mode;
        isInTryMode = tryMode;
        hasTransition = transition;
        if (PlayButton is null) return;
        PlayButton.Interactable = !isLocked;
        // A locked game shows its padlock where the button would be, not a padlock over the button's caption.
        PlayButton.GameObject.SetActive(!isLocked);
        PlayButton.OnClick.AddListener(OnModePlayClicked);
    }

    public void OnModePlayClicked()
    {
        SoundHelper.Button();
        PlayButton?.OnClick.RemoveListener(OnModePlayClicked);
        SceneNavigator.GotoMode(currentItemMode, isInTryMode, hasTransition);
    }

    protected override void OnDestroy() => PlayButton?.OnClick.RemoveListener(OnModePlayClicked);
}

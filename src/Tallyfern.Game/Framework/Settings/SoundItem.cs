using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;

namespace Tallyfern.Game.Framework.Settings;

/// <summary>One track of the music choice: its name, a tick while it is the page's selection, and the "default" label.</summary>
public sealed class SoundItem : Behaviour
{
    public Button? selectBtn;
    public Text? soundName;
    public GameObject? line;
    public GameObject? selectImage;
    public GameObject? defaultText;
    public RectTransform? selfRect;

    public string itemName = "";
    public bool isPlaying;

    public Action<SoundItem>? SelectCallback;

    public void Init(string name, bool selected, bool isLast, Action<SoundItem> callback)
    {
        itemName = name;
        if (soundName is not null) soundName.Content = SoundNames.DisplayName(name);
        SetSelected(selected);
        line?.SetActive(!isLast);
        SelectCallback = callback;
    }

    public void SetSelected(bool selected)
    {
        isPlaying = selected;
        selectImage?.SetActive(selected);
    }

    public void ShowDefault(bool show) => defaultText?.SetActive(show);

    protected override void Awake() => selectBtn?.OnClick.AddListener(Toggle);

    protected override void OnDestroy() => selectBtn?.OnClick.RemoveAllListeners();

    /// <summary>A tap previews the track, or silences the preview when it deselects the row.</summary>
    public void Toggle()
    {
        SetSelected(!isPlaying);
        SoundHelper.PlayBackgroundMusic(isPlaying ? itemName : "");
        SelectCallback?.Invoke(this);
    }
}

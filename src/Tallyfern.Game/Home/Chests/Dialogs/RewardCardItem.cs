using Tallyfern.Engine;

namespace Tallyfern.Game.Home.Chests.Dialogs;

/// <summary>
/// One reward card of the open-chest dialog: its face with the reward's picture, the amount and the reward's name,
/// the box below it that counts the player's total up, and its sparkles. <see cref="rewardType"/> says which part
/// of a chest it shows.
/// </summary>
public sealed class RewardCardItem : Behaviour
{
    public Image? myImage;
    public Image? icon;
    public Text? countText;
    public Text? title;
    public RectTransform? progressImg;
    public Text? progressText;
    public readonly List<UIParticleSystem> particles = new();
    public UIParticleSystem? textParticle;
    public UIParticleSystem? starParticle;
    public UIParticleSystem? dotParticle;
    public ChestRewardType rewardType;

    /// <summary>The card's face, shown once it has turned over (its back is the dialog's).</summary>
    public Sprite? frontSprite;

    /// <summary>Face down: the picture, the amount and the name hidden.</summary>
    public void Init()
    {
        SetShown(icon, false);
        SetShown(countText, false);
        SetShown(title, false);
    }

    /// <summary>The picture and the name show; the amount comes with its count-up.</summary>
    public void Show()
    {
        SetShown(icon, true);
        SetShown(title, true);
    }

    /// <summary>The card turned face up.</summary>
    public void ShowFront()
    {
        if (myImage is not null && frontSprite is not null) myImage.Sprite = frontSprite;
        Show();
    }

    public void PlayParticle()
    {
        Play(dotParticle);
        Play(starParticle);
    }

    public void StopStarParticle()
    {
        Stop(dotParticle);
        Stop(starParticle);
    }

    public void PlayTextParticle() => Play(textParticle);

    public void PlayCardAroundParticle()
    {
        foreach (var system in particles) Play(system);
    }

    private static void Play(UIParticleSystem? system)
    {
        if (!system.IsAlive()) return;
        system!.GameObject.SetActive(true);
        system.Play();
    }

    private static void Stop(UIParticleSystem? system)
    {
        if (!system.IsAlive()) return;
        system!.Stop(clear: true);
        system.GameObject.SetActive(false);
    }

    private static void SetShown(Component? part, bool shown)
    {
        if (part.IsAlive() && part!.GameObject.ActiveSelf != shown) part.GameObject.SetActive(shown);
    }
}

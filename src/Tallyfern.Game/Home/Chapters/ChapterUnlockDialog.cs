using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Analytics;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Home.Chests;
using Tallyfern.Game.Home.Chests.Dialogs;

namespace Tallyfern.Game.Home.Chapters;

/// <summary>
/// The ceremony of a newly unlocked chapter: the new chapter seen through a camera's viewfinder, the shutter, a
/// flash, and the photograph settling into its frame with the chapter's name, sparks, the title and, from chapter 2
/// on, a glimpse of the chapter chest. The music is lowered meanwhile. Going on, by either button or the back key,
/// always raises the music again, runs the home screen's follow-up and, from chapter 2 on, opens the chapter chest.
/// </summary>
public sealed class ChapterUnlockDialog : DialogBase<ChapterUnlockContext>
{
    public const string TemplateName = "ChapterUnlockDialog";
    public const string BackgroundSound = "chapter_unlock_bg";
    public const string ExposureSound = "chapter_unlock_exposure";
    public const string ParticleSound = "chapter_unlock_particle";
    public const float LoweredMusic = 0.5f;
    public const string TapHint = "Tap to take its picture";

    /// <summary>How far up the picture's holder starts (times its starting scale), as the photograph is taken.</summary>
    public const float HolderLift = -84f;

    public RectTransform? dialogTitle;
    public RectTransform? chapterPicContainer;
    public ChapterBackground? chapterPic;
    public RawImage? bigPic_BeforePhotograph;
    public RawImage? bigPic_AfterPhotograph;
    public Image? chapterPicLight;
    public Image? exposureAnimMask;
    public Image? ColorMask;
    public GameObject? camera;
    public GameObject? cameraShootUp;
    public GameObject? cameraShootDown;
    public Text? chapterName;

    /// <summary>The chapter's name in the viewfinder, before the picture is taken.</summary>
    public Text? viewfinderName;

    /// <summary>A tap anywhere while the viewfinder shows takes the picture at once (else it is taken by itself).</summary>
    public Button? snapButton;
    public Button? continueButton;
    public Button? closeButton;
    public readonly List<UIParticleSystem> fireParticles = new();
    public RectTransform? rewardBg;
    public Sequence? _sequences;
    public float bigPic_AfterScale = 1f;
    public Vector2 ScreenSize;
    public AudioSource? homeBgAudio;
    public int chapterId;
    public float ratio = 1f;

    private bool _continued;
    private bool _snapped;

    /// <summary>The player went on (the buttons or the back key); it happens once.</summary>
    public bool Continued => _continued;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        // Lowered at once; a fade still under way (the home music coming in) is steered to the lower level too.
        var music = AudioController.Current.backgroundMusic;
        homeBgAudio = music?.activeAudio;
        if (music is not null) music.soundValue = LoweredMusic;
        if (homeBgAudio is not null) homeBgAudio.Volume = LoweredMusic;
        SoundHelper.PlaySound(BackgroundSound);
        ratio = Screen.Height > 0f ? 1920f / Screen.Height * Screen.Width / 1080f : 1f;

        if (dialogTitle is not null)
        {
            dialogTitle.GameObject.SetActive(true);
            dialogTitle.LocalScale = new Vector3(0f, 0f, 1f);
        }
        if (chapterName is not null) chapterName.Alpha = 0f;
        if (chapterPicLight is not null) chapterPicLight.Alpha = 0f;
        if (chapterPicContainer is not null) chapterPicContainer.GameObject.SetActive(false);
        if (exposureAnimMask is not null)
        {
            exposureAnimMask.GameObject.SetActive(true);
            exposureAnimMask.Alpha = 0f;
            exposureAnimMask.RaycastTarget = true;
        }
        chapterId = LevelController.Instance?.GetChapterInfo()?.ID ?? 0;
        SetPictures();
        if (camera is not null) camera.SetActive(true);
        if (chapterName is not null) chapterName.Content = selfContext?.ChapterInfo?.Name ?? "";
        if (viewfinderName is not null) viewfinderName.Content = selfContext?.ChapterInfo?.Name ?? "";
        snapButton?.OnClick.AddListener(Snap);
        foreach (var button in new[] { continueButton, closeButton })
        {
            if (button is null) continue;
            button.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            button.OnClick.AddListener(OnContinueClicked);
        }
        if (rewardBg is not null) rewardBg.LocalScale = new Vector3(0f, 0f, 1f);
        UserBehaviorReporter.recordUserBehavior("Chapter_unlock_show");
        Log.Info($"Chapter {selfContext?.ChapterInfo?.ID} ({selfContext?.ChapterInfo?.Name}) is unlocked.");
        if (selfContext?.ChapterInfo is { ID: > 7 } && !LocalPrefs.GetBool(PrefKeys.TEAM_CREATE_UNLOCKED))
            LocalPrefs.SetBool(PrefKeys.TEAM_CREATE_UNLOCKED, true);
    }

    /// <summary>The framed picture and the photograph are the new chapter's; the scene through the viewfinder is its home picture.</summary>
    private void SetPictures()
    {
        var chapter = selfContext?.ChapterInfo;
        chapterPic?.SetData(chapter);
        if (bigPic_AfterPhotograph is not null && chapterPic?.tex is { } taken)
        {
            bigPic_AfterPhotograph.Texture = taken;
            if (chapterPic.bgImage is { } framed) bigPic_AfterPhotograph.UvRect = framed.UvRect;
        }
        if (bigPic_BeforePhotograph is not null && chapter is not null && Data.Pictures.StoryManager.Instance is { } store)
        {
            var scene = store.GetNewHomeSceneTexture2D(out _, Data.Pictures.StoryManager.PictureName(chapter.ID), Data.Pictures.StoryManager.HomeFallbackName, 0);
            if (scene is not null)
            {
                bigPic_BeforePhotograph.Texture = scene;
                var size = bigPic_BeforePhotograph.RectTransform?.Rect.Size ?? new Vector2(1080f, 1920f);
                bigPic_BeforePhotograph.UvRect = Framework.Scenes.SceneKit.CoverUv(scene.Width, scene.Height, size.X > 0 ? size.X : 1080f, size.Y > 0 ? size.Y : 1920f);
            }
        }
    }

    public override void OnAllReady()
    {
        ScreenSize = RectTransform?.Rect.Size is { X: > 0f } size ? size : new Vector2(1080f, 1920f);
        FitAfterPhoto();
        if (bigPic_BeforePhotograph is not null) bigPic_BeforePhotograph.Transform.LocalScale = Vector3.One;
        if (chapterPicContainer is not null)
        {
            chapterPicContainer.AnchoredPosition = chapterPicContainer.AnchoredPosition with { Y = bigPic_AfterScale * HolderLift + 32f };
            chapterPicContainer.LocalScale = new Vector3(bigPic_AfterScale, bigPic_AfterScale, 1f);
        }
        StartAnim();
    }

    /// <summary>
    /// The photograph is made as large as fits four fifths of the screen; the picture's holder starts at that size and
    /// settles into its frame.
    /// </summary>
    private void FitAfterPhoto()
    {
        if (bigPic_AfterPhotograph?.RectTransform is not { } photo) return;
        var r = photo.SizeDelta;
        if (r.X <= 0f || r.Y <= 0f) return;
        bigPic_AfterScale = 0.8f * ratio * MathF.Min(ScreenSize.X / r.X, ScreenSize.Y / r.Y);
        photo.LocalScale = new Vector3(bigPic_AfterScale, bigPic_AfterScale, 1f);
        photo.AnchoredPosition = photo.AnchoredPosition with { Y = bigPic_AfterScale * HolderLift + 32f };
    }

    /// <summary>The viewfinder clears for two seconds, then the picture is taken, unless a tap took it sooner.</summary>
    private void StartAnim()
    {
        _sequences?.Kill();
        var seq = Tweens.Sequence().AppendInterval(0.5f);
        if (ColorMask is not null) seq.Append(ColorMask.FadeTo(0f, 1.5f));
        seq.AppendCallback(Snap);
        _sequences = seq.SetUpdate(true);
    }

    /// <summary>The shutter, the flash, and the photograph settling into its frame with the name, the sparks and the buttons.</summary>
    private void Snap()
    {
        if (_snapped) return;
        _snapped = true;
        _sequences?.Kill();
        if (ColorMask is not null) ColorMask.Alpha = 0f;
        var seq = Tweens.Sequence();
        seq.AppendCallback(() => SetShown(cameraShootUp, false))
            .AppendInterval(0.1f)
            .AppendCallback(() =>
            {
                SoundHelper.PlaySound(ExposureSound);
                if (bigPic_BeforePhotograph is not null) bigPic_BeforePhotograph.GameObject.SetActive(false);
                if (bigPic_AfterPhotograph is not null) bigPic_AfterPhotograph.GameObject.SetActive(false);
            });
        if (exposureAnimMask is not null) seq.Append(exposureAnimMask.FadeTo(1f, 0.1f).SetEase(Ease.OutSine));
        seq.AppendCallback(() =>
        {
            SetShown(camera, false);
            if (chapterPicContainer is not null) chapterPicContainer.GameObject.SetActive(true);
        });
        if (exposureAnimMask is not null) seq.Append(exposureAnimMask.FadeTo(0f, 0.5f).SetEase(Ease.InSine));
        if (chapterPicContainer is not null)
            seq.Append(chapterPicContainer.AnchorMoveYTo(0f, 0.8f)).Join(chapterPicContainer.ScaleTo(1f, 0.8f));
        seq.AppendInterval(0.2f);
        if (chapterName is not null) seq.Join(chapterName.FadeTo(1f, 0.4f).SetEase(Ease.Linear));
        seq.AppendCallback(() =>
        {
            foreach (var system in fireParticles)
            {
                if (!system.IsAlive()) continue;
                system.GameObject.SetActive(true);
                system.Play();
            }
            SoundHelper.PlaySound(ParticleSound);
        });
        if (dialogTitle is not null) seq.Append(dialogTitle.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce));
        seq.AppendCallback(() =>
        {
            if (chapterId > 1 && rewardBg is not null) rewardBg.ScaleTo(1f, 0.65f).SetEase(Ease.OutBack).SetUpdate(true);
            chapterPicLight?.FadeTo(1f, 1.5f).SetUpdate(true);
            if (closeButton is not null) closeButton.Transform.LocalScale = Vector3.One;
        });
        seq.AppendInterval(0.6f);
        if (continueButton is not null) seq.Append(continueButton.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBounce));
        _sequences = seq.SetUpdate(true);
    }

    /// <summary>The dialog has no show animation: the ceremony is its own.</summary>
    public override Sequence? GetShowAnimation() => null;

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    /// <summary>The back key goes on like the buttons, so the music, the follow-up and the chapter chest always come.</summary>
    public override void OnEscape() => OnContinueClicked();

    /// <summary>Either button (or the back key): once.</summary>
    public void OnContinueClicked()
    {
        if (_continued) return;
        _continued = true;
        SoundHelper.BackgroundMusicFadeUp(SoundHelper.FullMusicVolume);
        // Closing disposes the context, which forgets the callback: take it first.
        var callback = selfContext?.Callback;
        Close(true, true);
        callback?.Invoke();
        bool chest = chapterId > 1 &&
            DialogManager.ShowDialog(OpenChestDialog.TemplateName, new OpenChestContext(ChestSort.Chapter_Chest), DialogShowMode.kStack) != 0;
        if (!chest)
        {
            // No chest follows: the unlock has been given. (A chest clears it as it opens.)
            PendingChapterUnlock.Clear();
            LocalPrefs.Save();
        }
        UserBehaviorReporter.recordUserBehavior("Chapter_unlock_continue");
    }

    public override void Dispose()
    {
        continueButton?.OnClick.RemoveListener(OnContinueClicked);
        closeButton?.OnClick.RemoveListener(OnContinueClicked);
        snapButton?.OnClick.RemoveListener(Snap);
        _sequences?.Kill();
        _sequences = null;
        AudioController.Current.uiSound?.Stop();
        base.Dispose();
    }

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (obj is not null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }
}

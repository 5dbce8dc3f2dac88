using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Settings;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Home;

/// <summary>
/// The Home scene: the current chapter's picture, the chapter's name on a ribbon, and one big play button into
/// the current level.
/// </summary>
public sealed class HomeScene : ISceneBuilder
{
    public const string Name = SceneNames.Home;

    /// <summary>Right of the chapter ribbon, in the top bar's row.</summary>
    public const float SettingsButtonX = 1080f / 2f - 90f;

    /// <summary>The Boggle button, in the right column of the side modes' entries.</summary>
    public static readonly Vector2 BoggleEntryPosition = new(1080f / 2f - 110f, -110f);

    /// <summary>The Jackpot button, in the left column.</summary>
    public static readonly Vector2 JackpotEntryPosition = new(-1080f / 2f + 110f, -110f);

    public IEnumerator Build()
    {
        int chapter = SceneNavigator.CurrentChapterId();
        int level = SceneNavigator.CurrentLevel();
        var root = SceneKit.Root(Name);
        SceneKit.ChapterBackdrop(root, chapter, home: true);
        yield return null;

        // A soft shade at the bottom keeps the button readable on any picture.
        var shade = DialogKit.Child(root, "BottomShade");
        var shadeRect = shade.RectTransform!;
        shadeRect.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        shadeRect.Pivot = new Vector2(0.5f, 0f);
        shadeRect.SizeDelta = new Vector2(0f, 760f);
        var shadeImage = shade.AddComponent<Image>();
        shadeImage.Sprite = ShapeTextures.VerticalGradient(Palette.Shadow.WithAlpha(0f), Palette.Shadow.WithAlpha(0.55f));
        shadeImage.RaycastTarget = false;

        var ribbon = DialogKit.Child(root, "ChapterRibbon");
        ribbon.RectTransform!.AnchoredPosition = new Vector2(0f, SceneKit.TopBarY - 60f);
        ribbon.RectTransform.SizeDelta = new Vector2(760f, 190f);
        var ribbonImage = ribbon.AddComponent<Image>();
        ribbonImage.Sprite = DialogKit.Sprite(ThemeAssets.DialogHeader);
        ribbonImage.Type = ImageType.Sliced;
        ribbonImage.RaycastTarget = false;
        // The chapter's name is the title; its number sits small above it (the number alone when the name is unknown).
        string number = "Chapter " + chapter.ToString(CultureInfo.InvariantCulture);
        string name = LevelController.Instance?.GetChapterInfo()?.Name ?? "";
        bool named = !string.IsNullOrWhiteSpace(name);
        var chapterTitle = DialogKit.Label(ribbon, "Title", named ? name : number,
            DialogKit.DisplayFont, TypeScale.Title, Palette.DialogHeaderText, new Vector2(0f, 10f), Vector2.Zero);
        chapterTitle.RectTransform!.Stretch(40f, 20f, 40f, named ? 44f : 0f);
        chapterTitle.Wrap = false;
        chapterTitle.BestFit = true;
        chapterTitle.MinFontSize = TypeScale.Caption;
        chapterTitle.Effect = TextEffect.Shadow;
        chapterTitle.EffectColor = Palette.TextOutline.WithAlpha(0.45f);
        chapterTitle.EffectDistance = new Vector2(0f, -5f);
        if (named)
        {
            var chapterNumber = DialogKit.Label(ribbon, "Number", number, DialogKit.BodyBoldFont, TypeScale.Caption,
                Palette.TextOutline.WithAlpha(0.85f), Vector2.Zero, Vector2.Zero);
            chapterNumber.RectTransform!.Stretch(40f, 130f, 40f, 22f);
            chapterNumber.Wrap = false;
        }

        var play = DialogKit.Button(root, "PlayButton", "Level " + level.ToString(CultureInfo.InvariantCulture),
            ThemeAssets.ButtonPrimary, new Vector2(0f, -600f), new Vector2(620f, 240f));
        var caption = play.GetComponentInChildren<Text>()!;
        caption.FontSize = TypeScale.Title;
        caption.MaxFontSize = TypeScale.Title;
        var icon = DialogKit.Label(play.GameObject, "PlayIcon", Icons.Play, DialogKit.IconFont, TypeScale.Icon, Palette.TextLight.WithAlpha(0.95f),
            new Vector2(-170f, 8f), new Vector2(100f, 100f));
        icon.Wrap = false;
        caption.RectTransform!.Stretch(150f, 24f, 60f, 12f);
        play.OnClick.AddListener(() => SceneNavigator.GotoMainScene(true));
        play.GameObject.AddComponent<HomeScenePlayButton>();
        play.GameObject.AddComponent<PlayButtonPulse>();

        // The side modes' entries stand in the right column; each shows only once it is open to the player.
        Modes.Boggle.Page.BoggleEntryTemplate.Build(root, BoggleEntryPosition);
        Modes.Gamble.Entry.JackpotEntryTemplate.Build(root, JackpotEntryPosition);

        // Until Home has its top bar, a corner button is the way to the settings.
        var settings = SceneKit.RoundButton(root, "SettingsButton", Icons.Settings, new Vector2(SettingsButtonX, SceneKit.TopBarY));
        settings.OnClick.AddListener(() => DialogManager.ShowDialog(SettingDialog.TemplateName, null, DialogShowMode.kStack));

        root.AddComponent<HomeController>();
    }
}

using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Storage;

namespace Tallyfern.Game.Framework.Settings;

/// <summary>
/// Picks the home track and the puzzle track from the selectable music, one page each. Tapping a row previews it;
/// only Apply changes and stores the choice, and closing without it brings the home track back. Each page opens
/// scrolled to its ticked track, so a choice far down the list is seen ticked rather than seeming to be none.
/// </summary>
public sealed class MusicSelectDialog : DialogBase
{
    public const string TemplateName = SettingDialog.MusicSelectDialogName;
    public static readonly Color ActiveTabText = Color.Hex("#FFFFFF");
    public static readonly Color IdleTabText = Color.Hex("#AA4D14");

    /// <summary>The shown page's tab is white on orange, outlined so it reads; the other is brown on the light tab.</summary>
    private static void TabLook(Text? text, bool active)
    {
        if (text is null) return;
        text.Color = active ? ActiveTabText : IdleTabText;
        if (active) Contrast.OutlineOn(text, Palette.Accent);
        else text.Effect = TextEffect.None;
    }
    public static readonly Color ApplyEnabledEffect = Color.Hex("#106E00");
    public static readonly Color ApplyDisabledEffect = Color.Hex("#565656");

    public string rowTemplate = SoundItemTemplate.Path;
    public float rowHeight = SoundItemTemplate.RowSize.Y;
    public ScrollRect? scrollView;
    public Button? HomeBGMBtn;
    public Button? GameBGMBtn;
    public Button? ApplyBGMBtn;
    public Button? closeBtn;
    public Text? applyBtnTextOutLine;
    public Text? applyBtnTextShadow;
    public Text? homeTabText;
    public Text? gameTabText;
    public GameObject? homeTabArrow;
    public GameObject? gameTabArrow;

    public readonly List<string> nameList = new();
    public readonly List<SoundItem> itemList = new();
    public bool isHomeBGMPage = true;
    public string selectHomeBGM = SoundNames.CURRENT_HOME_BGM;
    public string selectGameBGM = SoundNames.CURRENT_GAME_BGM;
    public int defaultHomeBGMIndex;
    public int defaultGameBGMIndex = 1;

    private string PageSelection => isHomeBGMPage ? selectHomeBGM : selectGameBGM;

    private int PageDefaultIndex => isHomeBGMPage ? defaultHomeBGMIndex : defaultGameBGMIndex;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        HomeBGMBtn?.OnClick.AddListener(SwitchPage);
        GameBGMBtn?.OnClick.AddListener(SwitchPage);
        ApplyBGMBtn?.OnClick.AddListener(Apply);
        closeBtn?.OnClick.AddListener(CloseDialog);
        nameList.Clear();
        nameList.AddRange(SoundNames.SelectableMusic);
        RefreshTabs();
        BuildList();
    }

    public override void Dispose()
    {
        HomeBGMBtn?.OnClick.RemoveAllListeners();
        GameBGMBtn?.OnClick.RemoveAllListeners();
        ApplyBGMBtn?.OnClick.RemoveAllListeners();
        closeBtn?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override Sequence? GetHideAnimation() => GetFullHideAnimation();

    public void SwitchPage()
    {
        SoundHelper.Button();
        isHomeBGMPage = !isHomeBGMPage;
        RefreshTabs();
        for (int i = 0; i < itemList.Count; i++)
        {
            itemList[i].SetSelected(itemList[i].itemName == PageSelection);
            itemList[i].ShowDefault(i == PageDefaultIndex);
        }
        ScrollToSelection();
        SoundHelper.ChangeBackgroundMusic(PageSelection);
    }

    public void Apply()
    {
        SoundHelper.Button();
        // Nothing selected keeps the page's current track rather than storing silence.
        if (string.IsNullOrEmpty(selectGameBGM)) selectGameBGM = SoundNames.CURRENT_GAME_BGM;
        if (string.IsNullOrEmpty(selectHomeBGM)) selectHomeBGM = SoundNames.CURRENT_HOME_BGM;
        SoundNames.CURRENT_HOME_BGM = selectHomeBGM;
        SoundNames.CURRENT_GAME_BGM = selectGameBGM;
        LocalPrefs.SetString(PrefKeys.OPTIONS_HOME_BGM, selectHomeBGM);
        LocalPrefs.SetString(PrefKeys.OPTIONS_GAME_BGM, selectGameBGM);
        LocalPrefs.Save();
        SoundHelper.ChangeBackgroundMusic(PageSelection);
        foreach (var item in itemList) item.SetSelected(item.itemName == PageSelection);
        SetApplyEnabled(false);
        try
        {
            AppGlobals.PlatformAPI.ReportRealTimeEvent("music_select", "apply_music",
                string.Format(CultureInfo.InvariantCulture, "HomeBGM:{0}  GameBGM:{1}", selectHomeBGM, selectGameBGM));
        }
        catch (Exception e) { Log.Error($"The music choice could not be reported: {e.Message}"); }
    }

    public void CloseDialog()
    {
        var music = AudioController.Current.backgroundMusic?.activeAudio;
        if (music is not { IsPlaying: true } || PageSelection != SoundNames.CURRENT_HOME_BGM)
            SoundHelper.ChangeBackgroundMusic(SoundNames.CURRENT_HOME_BGM);
        Close(true, true);
    }

    private void OnRowTapped(SoundItem row)
    {
        if (row.isPlaying)
            foreach (var other in itemList)
                if (other != row && other.isPlaying) other.SetSelected(false);
        var selection = row.isPlaying ? row.itemName : "";
        if (isHomeBGMPage) selectHomeBGM = selection;
        else selectGameBGM = selection;
        SetApplyEnabled(true);
    }

    private void SetApplyEnabled(bool enabled)
    {
        if (ApplyBGMBtn is not null) ApplyBGMBtn.Interactable = enabled;
        var effect = enabled ? ApplyEnabledEffect : ApplyDisabledEffect;
        if (applyBtnTextOutLine is not null) applyBtnTextOutLine.EffectColor = effect;
        if (applyBtnTextShadow is not null) applyBtnTextShadow.EffectColor = effect;
    }

    private void RefreshTabs()
    {
        if (HomeBGMBtn is not null) HomeBGMBtn.Interactable = !isHomeBGMPage;
        if (GameBGMBtn is not null) GameBGMBtn.Interactable = isHomeBGMPage;
        TabLook(homeTabText, isHomeBGMPage);
        TabLook(gameTabText, !isHomeBGMPage);
        homeTabArrow?.SetActive(isHomeBGMPage);
        gameTabArrow?.SetActive(!isHomeBGMPage);
    }

    private void BuildList()
    {
        if (scrollView?.Content is not { } content) return;
        float top = content.GetComponent<VerticalLayoutGroup>()?.Padding.Top ?? 0f;
        // Room under the last row so that the list's scroll ends with a row's edge at its top, as every stop
        // of ScrollToSelection does: no row is ever shown cut through at the top.
        float view = scrollView.Viewport?.Rect.Height ?? 0f;
        float height = rowHeight * nameList.Count + top;
        if (rowHeight > 0f && height > view) height += view % rowHeight;
        content.SizeDelta = new Vector2(content.SizeDelta.X, height);
        for (int i = 0; i < nameList.Count; i++)
        {
            var made = Templates.Instantiate(rowTemplate, content);
            if (made?.GetComponent<SoundItem>() is not { } row)
            {
                Log.Error($"The music row template '{rowTemplate}' made no row.");
                return;
            }
            row.Init(nameList[i], nameList[i] == PageSelection, i == nameList.Count - 1, OnRowTapped);
            made.SetActive(true);
            row.ShowDefault(i == PageDefaultIndex);
            itemList.Add(row);
        }
        ScrollToSelection();
    }

    /// <summary>
    /// Brings the page's ticked row to the middle of the list, or as near as the list's ends allow, with a row's
    /// edge at the list's top so the first row in sight is not cut through.
    /// </summary>
    private void ScrollToSelection()
    {
        int index = nameList.IndexOf(PageSelection);
        if (index < 0 || scrollView?.Content is not { } content || scrollView.Viewport is not { } viewport) return;
        float top = content.GetComponent<VerticalLayoutGroup>()?.Padding.Top ?? 0f;
        float hidden = content.SizeDelta.Y - viewport.Rect.Height;
        if (hidden <= 0f) return;
        float rows = MathF.Round(((index + 0.5f) * rowHeight - viewport.Rect.Height / 2f) / rowHeight);
        float fromTop = rows <= 0f ? 0f : top + rows * rowHeight;
        scrollView.StopMovement();
        scrollView.VerticalNormalizedPosition = 1f - Math.Clamp(fromTop / hidden, 0f, 1f);
    }
}

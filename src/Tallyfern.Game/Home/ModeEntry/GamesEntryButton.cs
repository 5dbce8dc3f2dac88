using Tallyfern.Engine;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.MiniGameCatalogue;

namespace Tallyfern.Game.Home.ModeEntry;

/// <summary>
/// Home's "Games" button in the left column: it opens the games list, where every mini-game the player's level has
/// unlocked can be played at any time, not only in its turn on the mode entry. Shown while the mini-game switch is
/// on and at least one game is unlocked.
/// </summary>
public sealed class GamesEntryButton : Behaviour
{
    public Button? button;

    /// <summary>The object shown or hidden with the button (its holder in Home's column).</summary>
    public GameObject? entryRoot;

    public static bool ShouldShow(int level) => RemoteSwitches.IsMiniGameEnable() && PlayModeCatalog.GetUnLockModeCount(level) > 0;

    protected override void Start()
    {
        bool show = ShouldShow(CurrentLevel);
        (entryRoot ?? GameObject).SetActive(show);
        button?.OnClick.AddListener(OnClicked);
        if (show) StartRoutine(HomeArt.LogWhereOnceSettled(this, "The games list's button"));
    }

    public void OnClicked()
    {
        SoundHelper.Button();
        DialogManager.ShowDialog(GamesEntryDialog.TemplateName, new GamesEntryContext(CurrentLevel), DialogShowMode.kStack);
    }

    private static int CurrentLevel => LevelController.Instance?.CurrentLevel ?? 1;

    protected override void OnDestroy()
    {
        StopAllRoutines();
        button?.OnClick.RemoveListener(OnClicked);
    }
}

/*
 * Wires the two buttons when the dialog receives its context and unwires them on disposal; the
 * join button raises the tab-change event before closing the dialog, while the close button only
 * closes it.
 */
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Home.Tabs;
using Tallyfern.Engine;

namespace Tallyfern.Game.Social.Team.Join;

/// <summary>Tells a player without a team about teams; its button turns Home to the team page.</summary>
public sealed class TeamNoticeJoinDialog : DialogBase
{
    public Button? joinButton, closeButton;

    public override void SetContext(DialogContextBase? context)
    {
        base.SetContext(context);
        joinButton?.OnClick.AddListener(() =>
        {
            AppGlobals.EventDispatcher.DispatchEventWith(AppEventNames.CHANGE_TAB_BUTTON_SELECTED, (HomeTabPages.TeamIndex, false, ""));
            Close(true, true);
        });
        closeButton?.OnClick.AddListener(() => Close(true, true));
        TeamPlaces.Say(this, "the join notice's button", joinButton, after: ShowSeconds);
    }

    public override void Dispose()
    {
        // The lambdas are not kept in fields, so they can't be removed singly; clearing the whole
        // list drops them together with any other listener on the button.
        joinButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }
}

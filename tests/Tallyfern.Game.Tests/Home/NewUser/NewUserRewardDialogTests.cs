/*
 * Opens the welcome gift twice on one running Home, leaving it by the close button and then by the
 * collect button, and reads the coin balance after each.
 */
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Home.NewUser;

namespace Tallyfern.Game.Tests.Home.NewUser;

/// <summary>The welcome gift: either button gives its 200 coins, and a second opening gives nothing more.</summary>
public sealed class NewUserRewardDialogTests
{
    [Fact]
    public void TheCloseButtonGivesTheCoinsAndOnlyOnce()
    {
        using var home = HomeScreen.Start(3, stars: 6, coins: 100);
        home.Host.RunFor(2f);
        // Both passes share one player: 100 + 200 makes 300 on the first, and a second payment
        // would show 500.
        foreach (var button in new Func<NewUserRewardDialog, Tallyfern.Engine.Button?>[] { d => d.closeButton, d => d.collectButton })
        {
            Assert.NotEqual(0, DialogManager.ShowDialog(NewUserRewardDialog.TemplateName, null, DialogShowMode.kStack));
            home.Host.RunFor(0.8f);
            var dialog = Assert.IsType<NewUserRewardDialog>(DialogManager.Top);
            home.Host.Click(button(dialog)!.GameObject);
            home.Host.RunFor(2f);
            Assert.False(DialogManager.IsDialogShowing(NewUserRewardDialog.TemplateName));
            Assert.Equal(300, ConsumableManager.GetCredits());
        }
    }
}

using Tallyfern.Game.Home.Missions;

namespace Tallyfern.Game.Tests.Home.Missions;

/// <summary>
/// The mission banner of a real main level: it drops in when the running mission gains a unit. Levels are drawn at
/// random, so a word is swiped only where its letters are on tiles without a chain.
/// </summary>
public sealed class MissionBannerTests
{
    [Fact]
    public void AFoundWordDropsTheBannerInWithItsBarFilledByOneThenItSlidesBack() =>
        MissionScene.Play(WordMission.ID_NORMAL_WORDS, (game, player, missions) =>
        {
            var banner = player.Controller.missionProgressBg!;
            var rt = banner.RectTransform!;
            float rest = rt.AnchoredPosition.Y;
            Assert.Equal(missions.GetDescription(), banner.missionName!.Content);
            Assert.Equal($"0 / {missions.GetGoals()}", banner.missionProgressText!.Content);

            player.SwipeWithoutWaiting(player.HiddenAnswers().First(player.CanSwipe));
            game.Host.RunFor(1.2f);
            Assert.True(banner.isShow);
            Assert.Equal(rest - rt.Size.Y, rt.AnchoredPosition.Y, 0.5f);
            Assert.Equal(MissionProgress.BarLength / missions.GetGoals(), banner.missionProgress!.RectTransform!.SizeDelta.X, 0.5f);
            Assert.Equal($"1 / {missions.GetGoals()}", banner.missionProgressText.Content);

            game.Host.RunFor(2.2f);
            Assert.False(banner.isShow);
            Assert.Equal(rest, rt.AnchoredPosition.Y, 0.5f);
        });

    [Fact]
    public void WithNoMissionRunningTheBannerNeverComesDown() =>
        MissionScene.Play(WordMission.ID_NORMAL_WORDS, (game, player, missions) =>
        {
            missions.StartNextMissionCountDown();
            MissionScene.ClearAndContinue(game, player, 41);
            var rt = player.Controller.missionProgressBg!.RectTransform!;
            float rest = rt.AnchoredPosition.Y;
            player.Swipe(player.HiddenAnswers().First(player.CanSwipe));
            game.Host.RunFor(1f);
            Assert.Equal(rest, rt.AnchoredPosition.Y, 0.5f);
            Assert.False(player.Controller.missionProgressBg.isShow);
        });
}

/*
 * Ticks a LoadingPanel by hand over three letter objects and counts the active ones after each
 * tick. The letters must be assigned before Restart, which turns them all off.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Startup;

namespace Tallyfern.Game.Tests.Framework.Startup;

/// <summary>The loading indicator's letters on successive ticks.</summary>
public sealed class LoadingPanelTests
{
    [Fact]
    public void ThreeLettersLightUpOneByOneThenAllGoDarkAndStartAgain()
    {
        using var game = new GameTestHost();
        var root = new GameObject("Panel", rect: true);
        var letters = new Graphic[3];
        for (int i = 0; i < letters.Length; i++)
        {
            var letter = new GameObject("Letter " + i, rect: true);
            letter.Transform.SetParent(root.Transform, false);
            letters[i] = letter.AddComponent<Image>();
        }
        var panel = root.AddComponent<LoadingPanel>();
        panel.letters = letters;
        panel.Restart();
        Assert.DoesNotContain(letters, l => l.GameObject.ActiveSelf);

        var lit = new List<int>();
        for (int tick = 0; tick < 6; tick++)
        {
            panel.Tick();
            lit.Add(letters.Count(l => l.GameObject.ActiveSelf));
        }
        // A cycle takes one tick more than there are letters: the first tick shows none, the next
        // three light 1, 2 and 3, and the fifth is dark again.
        Assert.Equal([0, 1, 2, 3, 0, 1], lit);
    }
}

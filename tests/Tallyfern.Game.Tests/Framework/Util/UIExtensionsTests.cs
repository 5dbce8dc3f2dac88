/*
 * Checks the colour, alpha and active-state extensions on an engine image, above all that a setter
 * leaves alone whatever it was not given or could not read.
 */
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Util;

namespace Tallyfern.Game.Tests.Framework.Util;

public sealed class UIExtensionsTests
{
    [Fact]
    public void Colour_setters_keep_what_they_are_not_given()
    {
        using var host = new GameTestHost();
        var image = new GameObject("img", rect: true).AddComponent<Image>();
        image.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f);

        // The bytes are scaled by 255: 0x80 is 128, and 128 / 255 is about 0.502, for green as for
        // alpha.
        image.SetColor(0xFF8000, 128);
        Assert.Equal(1f, image.Color.R);
        Assert.Equal(0.502f, image.Color.G, 3);
        Assert.Equal(0f, image.Color.B);
        Assert.Equal(0.502f, image.Color.A, 3);

        image.SetColor(0, 0, 1f);
        Assert.Equal(new Color(0, 0, 1f, image.Color.A), image.Color);
        // Text that cannot be parsed leaves the colour unchanged and does not throw.
        image.SetColor("not a colour");
        Assert.Equal(new Color(0, 0, 1f, image.Color.A), image.Color);
        // With eight hex digits the last pair is alpha, here 0x80 = 128.
        image.SetColor("#FF000080");
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), image.Color);
        image.SetColor("orange");
        Assert.Equal(165 / 255f, image.Color.G, 3);
        image.SetAlpha(0.25f);
        Assert.Equal(0.25f, image.Color.A);
    }

    [Fact]
    public void SetActive_ignores_missing_and_destroyed_components()
    {
        using var host = new GameTestHost();
        var obj = new GameObject("o", rect: true);
        var image = obj.AddComponent<Image>();
        image.SetActive(false);
        Assert.False(obj.ActiveSelf);
        GameObject.DestroyImmediate(obj);
        // Neither a destroyed component nor a null one may throw, and the destroyed object must
        // stay inactive.
        image.SetActive(true);
        ((Component?)null).SetActive(true);
        Assert.False(obj.ActiveSelf);
    }
}

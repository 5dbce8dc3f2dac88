using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Tests.Framework.Layout;

/// <summary>The text check's contrast reading on a plate of a known colour: what it flags, and what an outline mends.</summary>
public sealed class TextContrastTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    private List<string> Faults(Color plate, Color ink, bool outlined)
    {
        var root = new GameObject("Screen", rect: true);
        root.AddComponent<Canvas>();
        root.RectTransform!.Stretch();
        var panel = DialogKit.Child(root, "Plate", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(600f, 200f));
        var image = panel.AddComponent<Image>();
        image.Sprite = Sprite.FromTexture(Texture.White, new System.Numerics.Vector4(1f, 1f, 1f, 1f));
        image.Type = ImageType.Sliced;
        image.Color = plate;
        var text = DialogKit.Label(panel, "Words", "Play on", DialogKit.DisplayFont, TypeScale.Button, ink, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(500f, 120f));
        if (outlined) Contrast.OutlineOn(text, plate);
        _game.Host.Steps(2);
        return TextLayoutCheck.Faults(root);
    }

    [Theory]
    [InlineData("#FFFFFF", "#4CC764", false, true)] // white on the green button
    [InlineData("#FFFFFF", "#FFC83D", false, true)] // white on gold
    [InlineData("#FFFFFF", "#4CC764", true, false)] // outlined in the green's dark shade
    [InlineData("#FFFFFF", "#FFC83D", true, false)]
    [InlineData("#3B3355", "#FFF8EF", false, false)] // dark on the dialogs' cream
    [InlineData("#B9B4C9", "#FFF8EF", false, true)] // a pale grey on cream
    public void ALightTextOnABrightPlateIsFlaggedUntilItIsOutlined(string ink, string plate, bool outlined, bool flagged)
    {
        var faults = Faults(Color.Hex(plate), Color.Hex(ink), outlined);
        Assert.Equal(flagged, faults.Any(f => f.Contains("reads at", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheShadeForAnOutlineKeepsTheHueAndReads()
    {
        var green = Palette.Success;
        var shade = Contrast.ShadeFor(green, Color.White);
        Assert.True(Contrast.Ratio(shade, Color.White) >= Contrast.Readable);
        Assert.True(shade.G > shade.R && shade.G > shade.B, $"the green's shade {shade} is not green");
    }
}

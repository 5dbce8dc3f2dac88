/*
 * Registers the round avatar pictures and draws them in fixed coordinates on a 200×200 canvas.
 * AddTo adds one recipe for the default head and one per entry of the Animals table, each with a
 * callback that paints the picture. DrawAnimal works from back to front, as later shapes must
 * cover earlier ones: backdrop, ears, head, face markings, eyes, blush, nose and mouth, then the
 * rim. The table supplies the main colours while Kind picks the shapes, so a new animal needs a
 * look at each test of Kind.
 */
using SkiaSharp;
using static Tallyfern.Content.Art.IconPainter;
using static Tallyfern.Content.Art.Painter;

namespace Tallyfern.Content.Art.Features;

/// <summary>
/// Round avatar pictures: the default head shown until a player's picture loads, and eight friendly animal faces
/// for computer opponents and players without a picture.
/// </summary>
internal static class AvatarTextures
{
    public const int Size = 200;

    /// <summary>
    /// Kind is matched by number in DrawAnimal, not by Name or position in the table. A number
    /// without branches of its own would give a head without ears, the small oval muzzle, and the
    /// common eyes, nose and smile.
    /// </summary>
    private sealed record Animal(string Name, SKColor Back, SKColor Fur, SKColor Face, SKColor Ears, int Kind);

    private static readonly Animal[] Animals =
    [
        new("fox", ArtColors.Hex("#FFE3C9"), ArtColors.Hex("#FF8A3D"), SKColors.White, ArtColors.Hex("#3B2A22"), 0),
        new("owl", ArtColors.Hex("#E4D8FF"), ArtColors.Hex("#A86B3C"), ArtColors.Hex("#F3D6B2"), ArtColors.Hex("#6E4020"), 1),
        new("cat", ArtColors.Hex("#D9F2FF"), ArtColors.Hex("#9AA6BA"), ArtColors.Hex("#F4F7FB"), ArtColors.Hex("#FF9AA8"), 2),
        new("bear", ArtColors.Hex("#FFF1B8"), ArtColors.Hex("#A8724A"), ArtColors.Hex("#E9C39C"), ArtColors.Hex("#6E4428"), 3),
        new("panda", ArtColors.Hex("#D8F5D0"), SKColors.White, SKColors.White, ArtColors.Hex("#3B3355"), 4),
        new("frog", ArtColors.Hex("#FFE0EA"), ArtColors.Hex("#7CC63E"), ArtColors.Hex("#C9F08A"), ArtColors.Hex("#3E7A1E"), 5),
        new("rabbit", ArtColors.Hex("#E0F0FF"), ArtColors.Hex("#F4EFE8"), SKColors.White, ArtColors.Hex("#FF9AA8"), 6),
        new("penguin", ArtColors.Hex("#FFE3C9"), ArtColors.Hex("#3B3355"), SKColors.White, ArtColors.Hex("#FFB648"), 7),
    ];

    public static IReadOnlyList<string> AnimalNames => Animals.Select(a => a.Name).ToList();

    public static void AddTo(List<TextureRecipe> list)
    {
        var g = new SpriteGroup(list, "Avatars");
        g.Add("avatar_default", Size, Size, DrawDefault);
        // foreach makes a fresh variable per turn, so each callback keeps its own animal however
        // late it runs.
        foreach (var animal in Animals) g.Add("avatar_" + animal.Name, Size, Size, c => DrawAnimal(c, animal));
    }

    private static void Backdrop(SKCanvas c, SKColor color)
    {
        using var disc = Circle(100, 100, 96);
        using var fill = Fill(Vertical(4, 196, ArtColors.Lighter(color, 0.3f), color));
        c.DrawPath(disc, fill);
    }

    private static void DrawDefault(SKCanvas c)
    {
        Backdrop(c, ArtColors.Hex("#D9D4EA"));
        c.Save();
        using var clip = Circle(100, 100, 96);
        // The shoulders reach down to y 250, past the canvas; the clip trims them to the disc's
        // edge.
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using var person = Fill(ArtColors.Hex("#FFFFFF", 235));
        c.DrawCircle(100, 82, 38, person);
        c.DrawOval(new SKRect(36, 130, 164, 250), person);
        c.Restore();
    }

    private static void DrawAnimal(SKCanvas c, Animal a)
    {
        Backdrop(c, a.Back);
        c.Save();
        using var clip = Circle(100, 100, 96);
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        var ink = ArtColors.Hex("#2A2438");
        var rim = ArtColors.Darker(a.Fur == SKColors.White ? ArtColors.Hex("#D9D4EA") : a.Fur, 0.35f);
        // Ears first, so the head covers their roots.
        switch (a.Kind)
        {
            // The factor side mirrors a shape about x = 100: the outer tip at 100 + side * 62
            // falls at 38 and 162. Kinds 1, 5 and 7 match no case here and get no ears.
            case 0 or 2:
                foreach (var side in new[] { -1f, 1f })
                {
                    using var ear = new SKPath();
                    ear.AddPoly([new SKPoint(100 + side * 30, 56), new SKPoint(100 + side * 62, 18), new SKPoint(100 + side * 70, 76)], true);
                    Glossy(c, ear, a.Fur, a.Fur, rim, 4, 0, 0);
                    using var inner = new SKPath();
                    inner.AddPoly([new SKPoint(100 + side * 40, 60), new SKPoint(100 + side * 60, 34), new SKPoint(100 + side * 62, 70)], true);
                    using var innerFill = Fill(a.Kind == 0 ? ArtColors.Hex("#3B2A22") : a.Ears);
                    c.DrawPath(inner, innerFill);
                }
                break;
            case 3 or 4:
                foreach (var side in new[] { -1f, 1f })
                {
                    using var ear = Circle(100 + side * 52, 52, 22);
                    // The panda's fur is white, so its ears take the dark Ears colour and a darker
                    // rim; the bear's take its fur.
                    Glossy(c, ear, a.Kind == 4 ? a.Ears : a.Fur, a.Kind == 4 ? a.Ears : a.Fur, a.Kind == 4 ? ArtColors.Hex("#1E1A33") : rim, 4, 0, 0);
                }
                break;
            case 6:
                foreach (var side in new[] { -1f, 1f })
                {
                    using var ear = new SKPath();
                    // Each ear is 28 wide and ends at y 80, under the head. Its top middle, 28
                    // across and 96 up from the centre, lies 100 away, so the clip of radius 96
                    // trims the tip.
                    ear.AddRoundRect(new SKRect(100 + side * 28 - 14, 4, 100 + side * 28 + 14, 80), 14, 14);
                    Glossy(c, ear, a.Fur, a.Fur, ArtColors.Hex("#C9BFB2"), 4, 0, 0);
                    using var inner = Fill(a.Ears);
                    c.DrawRoundRect(new SKRect(100 + side * 28 - 6, 14, 100 + side * 28 + 6, 70), 6, 6, inner);
                }
                break;
        }
        // The frog's head starts lower, at y 70 instead of 50, and leaves room for the eye bumps
        // drawn over it.
        var headRect = a.Kind == 5 ? new SKRect(30, 70, 170, 180) : new SKRect(38, 50, 162, 172);
        using var head = new SKPath();
        head.AddOval(headRect);
        Glossy(c, head, ArtColors.Lighter(a.Fur, 0.2f), a.Fur, a.Fur == SKColors.White ? ArtColors.Hex("#C9C2D9") : rim, 4, 30, 60);
        using var face = Fill(a.Face);
        switch (a.Kind)
        {
            case 0: // fox: white cheeks meeting at the snout
                using (var muzzle = new SKPath())
                {
                    muzzle.MoveTo(40, 110);
                    muzzle.QuadTo(70, 106, 100, 150);
                    muzzle.QuadTo(130, 106, 160, 110);
                    muzzle.QuadTo(150, 172, 100, 172);
                    muzzle.QuadTo(50, 172, 40, 110);
                    muzzle.Close();
                    c.DrawPath(muzzle, face);
                }
                break;
            case 1: // owl: big pale eye discs and a beak
                c.DrawCircle(76, 104, 28, face);
                c.DrawCircle(124, 104, 28, face);
                break;
            case 4: // panda: dark eye patches
                // The patches have to be down before the eyes, whose centres at x 76 and 124 fall
                // inside them.
                using (var patch = Fill(a.Ears))
                {
                    c.Save();
                    c.RotateDegrees(-20, 72, 108);
                    c.DrawOval(new SKRect(56, 92, 88, 124), patch);
                    c.Restore();
                    c.Save();
                    c.RotateDegrees(20, 128, 108);
                    c.DrawOval(new SKRect(112, 92, 144, 124), patch);
                    c.Restore();
                }
                break;
            case 5: // frog: eyes on top
                // The bumps go over the head and bring the eyes up to y 72; the pupils, drawn
                // later, sit at x 74 and 126, inward of the bump centres at 64 and 136.
                foreach (var side in new[] { -1f, 1f })
                {
                    using var bump = Circle(100 + side * 36, 72, 26);
                    Glossy(c, bump, ArtColors.Lighter(a.Fur, 0.2f), a.Fur, rim, 4, 0, 0);
                    c.DrawCircle(100 + side * 36, 72, 18, face);
                }
                break;
            case 7: // penguin: a white face mask
                c.DrawOval(new SKRect(52, 80, 148, 172), face);
                break;
            default:
                c.DrawOval(new SKRect(70, 122, 130, 166), face);
                break;
        }
        // Eyes.
        using var eye = Fill(ink);
        using var glint = Fill(SKColors.White);
        var eyeY = a.Kind == 5 ? 72f : 106f;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 100 + side * (a.Kind is 1 or 5 ? 26 : 24);
            var r = a.Kind is 1 ? 12f : 9f;
            c.DrawCircle(x, eyeY, r, eye);
            // Both glints are shifted the same way, right and up, rather than mirrored, so the
            // light seems to come from one side.
            c.DrawCircle(x + 3, eyeY - 3, r * 0.35f, glint);
        }
        using var blush = Fill(ArtColors.Hex("#FF9AA8", 120));
        c.DrawOval(new SKRect(50, 128, 70, 140), blush);
        c.DrawOval(new SKRect(130, 128, 150, 140), blush);
        // Nose or beak, and a smile.
        if (a.Kind is 1 or 7)
        {
            using var beak = new SKPath();
            beak.AddPoly([new SKPoint(88, 122), new SKPoint(112, 122), new SKPoint(100, 142)], true);
            // The penguin has no ears, so its Ears entry holds the beak colour.
            using var beakFill = Fill(a.Kind == 7 ? a.Ears : ArtColors.Hex("#FFB648"));
            RoundedFill(c, beak, beakFill, 4);
        }
        else
        {
            using var nose = Fill(a.Kind == 2 || a.Kind == 6 ? ArtColors.Hex("#FF8FA3") : ink);
            c.DrawOval(new SKRect(91, 128, 109, 140), nose);
            using var smile = Stroke(ink, 4);
            using var mouth = new SKPath();
            mouth.MoveTo(88, 148);
            // Two curves meet at (100, 148); a quadratic curve goes halfway to its control point,
            // so each dips to y 152.
            mouth.QuadTo(94, 156, 100, 148);
            mouth.QuadTo(106, 156, 112, 148);
            c.DrawPath(mouth, smile);
        }
        c.Restore();
        // Drawn after the restore, as the 4 wide line on radius 95 reaches 97 and the clip would
        // cut its outer pixel.
        using var rimLine = Stroke(SKColors.White.WithAlpha(200), 4);
        c.DrawCircle(100, 100, 95, rimLine);
    }
}

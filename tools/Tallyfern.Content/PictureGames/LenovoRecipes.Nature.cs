/*
 * Supplies the animal, plant and sun targets, again as parts that LenovoBuilder draws separately
 * and later lays out as pieces. Within a part, later shapes cover earlier ones; between parts, the
 * list order decides what lies on top on the review sheet, so bodies come before eyes. A part must
 * leave at least one visible pixel, because LenovoBuilder.Bounds throws on an empty picture.
 */
namespace Tallyfern.Content.PictureGames;

/// <summary>Lenovo targets from the garden, the sky and the sea.</summary>
internal static partial class LenovoRecipes
{
    /// <summary>
    /// Bird and cat have five parts each, which leaves one of the board's six cells for a decoy;
    /// targets with three parts can get up to three.
    /// </summary>
    private static Target[] Nature() =>
    [
        new("FISH",
        [
            new("fish_body", c => Shape(c, Oval(100, 180, 400, 380), C(0xFFA726))),
            new("fish_tail", c => Shape(c, Poly((395, 280), (510, 180), (510, 380)), C(0xF57C00))),
            new("fish_fin", c => Shape(c, Poly((220, 188), (290, 100), (330, 192)), C(0xF57C00))),
            new("fish_eye", c => { Dot(c, 180, 255, 26, C(0xFFFFFF)); Dot(c, 186, 255, 11, C(0x37373F)); }),
        ]),
        new("SUN",
        [
            new("sun_rays", c =>
            {
                // Twelve separate triangles make one piece. Their tips reach 30 and 530 on both
                // axes, so the part's box is centred on (280, 280), like the disc.
                for (int i = 0; i < 12; i++)
                {
                    // Rays are 30° apart and a base spans 10° to either side of its ray, leaving
                    // 10° between neighbours.
                    double a = i * Math.PI / 6, d = Math.PI / 18;
                    // Bases sit at radius 140, inside the disc's 150, so the disc hides them. For
                    // i = 0 the base corners are near (418, 256) and (418, 304) and the tip is
                    // (530, 280); for i = 3 the tip points down, to (280, 530).
                    Shape(c, Poly(((float)(280 + 140 * Math.Cos(a - d)), (float)(280 + 140 * Math.Sin(a - d))),
                        ((float)(280 + 250 * Math.Cos(a)), (float)(280 + 250 * Math.Sin(a))),
                        ((float)(280 + 140 * Math.Cos(a + d)), (float)(280 + 140 * Math.Sin(a + d)))), C(0xFFA726));
                }
            }),
            new("sun_disc", c => Shape(c, Circle(280, 280, 150), C(0xFFD54F))),
            new("sun_smile", c => { Dot(c, 232, 250, 15, Outline); Dot(c, 328, 250, 15, Outline); Shape(c, Poly((220, 310), (340, 310), (280, 350)), C(0xE53935)); }),
        ]),
        new("OWL",
        [
            new("owl_body", c => Shape(c, Oval(130, 110, 430, 500), C(0x8D6E63))),
            new("owl_eyes", c => { foreach (var x in new[] { 220f, 340f }) { Dot(c, x, 230, 46, C(0xFFFFFF)); Dot(c, x, 235, 18, C(0x37373F)); } }),
            new("owl_beak", c => Shape(c, Poly((260, 292), (300, 292), (280, 336)), C(0xFFA726))),
            new("owl_feet", c => { Shape(c, Oval(190, 486, 252, 526), C(0xFFA726)); Shape(c, Oval(308, 486, 370, 526), C(0xFFA726)); }),
        ]),
        new("BIRD",
        [
            new("bird_body", c => Shape(c, Oval(130, 190, 430, 420), C(0x42A5F5))),
            new("bird_wing", c => Shape(c, Oval(230, 265, 360, 355), C(0x1E88E5))),
            new("bird_beak", c => Shape(c, Poly((128, 262), (50, 290), (132, 316)), C(0xFFA726))),
            new("bird_tail", c => Shape(c, Poly((428, 290), (525, 225), (525, 345)), C(0x1E88E5))),
            new("bird_eye", c => Dot(c, 195, 262, 15, Outline)),
        ]),
        new("CAT",
        [
            new("cat_head", c => Shape(c, Circle(280, 310, 170), C(0xFFB74D))),
            new("cat_ears", c => { Shape(c, Poly((125, 230), (140, 70), (245, 155)), C(0xFB8C00)); Shape(c, Poly((435, 230), (420, 70), (315, 155)), C(0xFB8C00)); }),
            new("cat_eyes", c => { Dot(c, 220, 290, 26, C(0x66BB6A)); Dot(c, 340, 290, 26, C(0x66BB6A)); }),
            new("cat_nose", c => Shape(c, Poly((262, 345), (298, 345), (280, 368)), C(0xF06292))),
            new("cat_whiskers", c =>
            {
                // Each pair holds a whisker's height at its inner and outer end: the first rises
                // from 370 to 355, the second sinks from 385 to 392.
                foreach (var (y0, y1) in new[] { (370f, 355f), (385f, 392f) })
                {
                    Line(c, 6, (235, y0), (120, y1));
                    // Mirrors the left whisker about x = 280: 45 px out at the inner end, 160 px
                    // at the outer.
                    Line(c, 6, (325, y0), (440, y1));
                }
            }),
        ]),
        new("BEE",
        [
            new("bee_body", c =>
            {
                Shape(c, Oval(140, 230, 420, 420), C(0xFFCA28));
                // Stripes belong to the body's part and must follow the oval to lie over it. Their
                // heights are fitted to its edge, which is near y = 238 at x = 225.
                Shape(c, Rect(225, 236, 265, 414), C(0x37373F));
                // Shorter than the first stripe, 170 px against 178, because its outer side is 65
                // px from the oval's middle, not 55, and the oval is lower there.
                Shape(c, Rect(305, 240, 345, 410), C(0x37373F));
            }),
            new("bee_wings", c => { Shape(c, Oval(180, 100, 275, 225), C(0xE3F2FD)); Shape(c, Oval(290, 100, 385, 225), C(0xE3F2FD)); }),
            new("bee_stinger", c => Shape(c, Poly((424, 310), (500, 325), (424, 340)), C(0x37373F))),
            new("bee_eye", c => Dot(c, 185, 300, 16, Outline)),
        ]),
        new("SNAIL",
        [
            new("snail_foot", c => Shape(c, Round(50, 410, 500, 480, 35), C(0x9CCC65))),
            new("snail_shell", c => { Shape(c, Circle(270, 290, 120), C(0xFF8A65)); Shape(c, Circle(270, 290, 70), C(0xFFAB91)); Shape(c, Circle(270, 290, 28), C(0xFF8A65)); }),
            new("snail_eyes", c =>
            {
                // Both stalks start 2 px below the foot's top edge at 410, so they join it when
                // the snail is put together, and lean apart towards the top.
                Line(c, 10, (440, 412), (420, 300));
                Line(c, 10, (470, 412), (490, 300));
                // Drawn after the stalks, and centred 8 px above their ends, so the eyes cover
                // them.
                Dot(c, 420, 292, 16, Outline);
                Dot(c, 490, 292, 16, Outline);
            }),
        ]),
        new("APPLE",
        [
            new("apple_fruit", c => Shape(c, Circle(280, 320, 170), C(0xE53935))),
            new("apple_stalk", c => Shape(c, Round(268, 90, 292, 162, 8), C(0x8A5A3B))),
            new("apple_leaf", c => Shape(c, Oval(300, 92, 410, 146), C(0x66BB6A))),
        ]),
        new("MUSHROOM",
        [
            new("mushroom_stem", c => Shape(c, Round(215, 270, 345, 500, 36), C(0xFFF3E0))),
            new("mushroom_cap", c => Shape(c, Dome(280, 300, 220, 200), C(0xE53935))),
            new("mushroom_spots", c => { Dot(c, 200, 210, 26, C(0xFFFFFF)); Dot(c, 300, 160, 30, C(0xFFFFFF)); Dot(c, 380, 240, 22, C(0xFFFFFF)); }),
        ]),
    ];
}

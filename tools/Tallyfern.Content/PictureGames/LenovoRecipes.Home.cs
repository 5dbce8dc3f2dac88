/*
 * Supplies the targets for household things, toys and the like, each a word with named parts that
 * carry their own drawing code. Nothing is drawn here: LenovoBuilder.DrawParts runs each part's
 * code on an empty canvas of its own, trims the result to its visible pixels and takes the centre
 * of that box as the part's answer. The numbers are therefore both artwork and level data. Drawing
 * code runs a second time, on a scaled canvas, when a target has a part too large for its cell, so
 * it must draw the same thing on each run.
 */
namespace Tallyfern.Content.PictureGames;

/// <summary>Lenovo targets from home, school and play.</summary>
internal static partial class LenovoRecipes
{
    /// <summary>
    /// Keep a target to six parts, as the board's grid has six cells and LenovoBuilder gives each
    /// part one; five leave room for a single decoy, as in the castle. A part name stands for one
    /// picture, and only the first picture of a name is written, so parts may share a name only if
    /// they look alike. The two castle_tower parts do: the second is the first moved 350 px to the
    /// right. Shapes drawn in one part form one piece, so the clock's two feet move together and
    /// their answer lies between them.
    /// </summary>
    private static Target[] HomeThings() =>
    [
        new("CASTLE",
        [
            new("castle_wall", c =>
            {
                // The wall reaches 10 px under each tower (140 to 150 and 410 to 420), so no gap
                // shows when the castle is put together.
                Shape(c, Rect(140, 260, 420, 500), C(0xB0BEC5));
                // The battlements stand on the wall's top edge at 260 and are spaced evenly about
                // x = 280. They raise the part's box to y = 228, so its centre is near y = 364 and
                // not at the wall's own 380.
                foreach (var x in new[] { 150f, 260f, 370f }) Shape(c, Rect(x, 228, x + 40, 260), C(0xB0BEC5));
            }),
            new("castle_tower", c => { Shape(c, Rect(60, 170, 150, 500), C(0x90A4AE)); Shape(c, Poly((48, 172), (105, 80), (162, 172)), C(0x3F8EE0)); }),
            new("castle_tower", c => { Shape(c, Rect(410, 170, 500, 500), C(0x90A4AE)); Shape(c, Poly((398, 172), (455, 80), (512, 172)), C(0x3F8EE0)); }),
            new("castle_gate", c => Shape(c, Round(235, 380, 325, 500, 40), C(0x8A5A3B))),
            new("castle_flag", c => { Shape(c, Rect(451, 30, 459, 96), Outline); Shape(c, Poly((459, 30), (459, 70), (520, 50)), C(0xE53935)); }),
        ]),
        new("CLOCK",
        [
            new("clock_bells", c => { Dot(c, 165, 135, 50, C(0xFFCA28)); Dot(c, 395, 135, 50, C(0xFFCA28)); }),
            new("clock_face", c => { Shape(c, Circle(280, 300, 175), C(0xE53935)); Shape(c, Circle(280, 300, 140), C(0xFFFFFF)); }),
            new("clock_feet", c => { Shape(c, Round(165, 482, 205, 535, 10), C(0x455A64)); Shape(c, Round(355, 482, 395, 535, 10), C(0x455A64)); }),
            new("clock_hands", c => { Shape(c, Round(272, 200, 288, 308, 6), Outline); Shape(c, Round(272, 292, 370, 308, 6), Outline); }),
        ]),
        new("LAMP",
        [
            new("lamp_base", c => Shape(c, Oval(160, 460, 400, 520), C(0x8D6E63))),
            new("lamp_pole", c => Shape(c, Rect(266, 262, 294, 470), C(0x6D4C41))),
            new("lamp_shade", c => Shape(c, Poly((160, 268), (220, 80), (340, 80), (400, 268)), C(0xFFD54F))),
        ]),
        new("UMBRELLA",
        [
            new("umbrella_canopy", c => Shape(c, Dome(280, 280, 230, 190), C(0x8E5AC8))),
            new("umbrella_tip", c => Shape(c, Round(272, 40, 288, 92, 6), Outline)),
            new("umbrella_handle", c => { Line(c, 18, (280, 280), (280, 470), (250, 500), (215, 470)); }),
        ]),
        new("KITE",
        [
            new("kite_sail", c => { Shape(c, Poly((280, 40), (430, 220), (280, 400), (130, 220)), C(0xE53935)); Line(c, 6, (280, 40), (280, 400)); Line(c, 6, (130, 220), (430, 220)); }),
            new("kite_tail", c =>
            {
                // Starts 10 px below the sail's lowest corner at (280, 400), so tail and sail stay
                // separate pictures that meet closely.
                Line(c, 8, (280, 410), (320, 450), (260, 490), (300, 530));
                // Drawn after the line so that the bows lie over it. This one opens to the right
                // and the next to the left, which widens the points' span from 260–320 to 240–340
                // but leaves its middle at x = 290.
                Shape(c, Poly((300, 440), (340, 425), (335, 465)), C(0x3F8EE0));
                // The first corner lies on the tail's second stretch: from (320, 450), 45 px left
                // and 30 px down is (275, 480).
                Shape(c, Poly((275, 480), (240, 465), (245, 505)), C(0x3F8EE0));
            }),
            new("kite_bow", c => { Shape(c, Poly((280, 220), (245, 195), (245, 245)), C(0xFFCA28)); Shape(c, Poly((280, 220), (315, 195), (315, 245)), C(0xFFCA28)); }),
        ]),
        new("CUP",
        [
            new("cup_saucer", c => Shape(c, Oval(80, 440, 480, 510), C(0xB3E5FC))),
            new("cup_body", c => Shape(c, Round(150, 230, 380, 470, 44), C(0x3F8EE0))),
            new("cup_steam", c => { foreach (var x in new[] { 210f, 265f, 320f }) Line(c, 10, (x, 200), (x + 15, 165), (x - 5, 130), (x + 10, 95)); }),
            new("cup_handle", c => Shape(c, Ring(350, 280, 470, 410, 26), C(0x1E88E5))),
        ]),
        new("TEAPOT",
        [
            new("teapot_pot", c => Shape(c, Oval(150, 200, 430, 470), C(0xF06292))),
            new("teapot_lid", c => { Shape(c, Round(220, 160, 360, 210, 22), C(0xEC407A)); Dot(c, 290, 148, 18, C(0xEC407A)); }),
            new("teapot_spout", c => Shape(c, Poly((425, 330), (505, 225), (530, 240), (440, 395)), C(0xEC407A))),
            new("teapot_handle", c => Shape(c, Ring(60, 250, 185, 420, 26), C(0xEC407A))),
        ]),
        new("PENCIL",
        [
            new("pencil_body", c => Shape(c, Rect(110, 235, 410, 325), C(0xFFCA28))),
            new("pencil_point", c => { Shape(c, Poly((415, 235), (520, 280), (415, 325)), C(0xFFE0B2)); Shape(c, Poly((485, 265), (520, 280), (485, 295)), Outline); }),
            new("pencil_eraser", c => { Shape(c, Round(30, 235, 100, 325, 16), C(0xF48FB1)); Shape(c, Rect(86, 235, 122, 325), C(0xB0BEC5)); }),
        ]),
        new("DRUM",
        [
            new("drum_shell", c => { Shape(c, Rect(110, 230, 450, 450), C(0xE53935)); Shape(c, Oval(110, 410, 450, 490), C(0xE53935)); }),
            new("drum_head", c => Shape(c, Oval(110, 180, 450, 280), C(0xFFF8E1))),
            new("drum_sticks", c => { Line(c, 16, (150, 60), (300, 210)); Line(c, 16, (410, 60), (260, 210)); }),
        ]),
        new("GIFT",
        [
            new("gift_box", c => Shape(c, Rect(110, 280, 450, 500), C(0x3F8EE0))),
            new("gift_lid", c => Shape(c, Rect(90, 205, 470, 270), C(0x1E88E5))),
            new("gift_ribbon", c => Shape(c, Rect(255, 285, 305, 495), C(0xFFCA28))),
            new("gift_bow", c => { Shape(c, Oval(185, 120, 282, 212), C(0xFFCA28)); Shape(c, Oval(278, 120, 375, 212), C(0xFFCA28)); }),
        ]),
        new("BALLOON",
        [
            new("balloon_ball", c => Shape(c, Oval(150, 50, 410, 380), C(0xE53935))),
            new("balloon_knot", c => Shape(c, Poly((262, 386), (298, 386), (280, 412)), C(0xC62828))),
            new("balloon_string", c => Line(c, 7, (280, 420), (300, 460), (265, 500), (290, 540))),
        ]),
        new("TENT",
        [
            new("tent_cover", c => Shape(c, Poly((50, 490), (280, 140), (510, 490)), C(0xFFA726))),
            new("tent_door", c => Shape(c, Poly((225, 490), (280, 330), (335, 490)), C(0x6D4C41))),
            new("tent_flag", c => { Shape(c, Rect(276, 40, 284, 150), Outline); Shape(c, Poly((284, 40), (284, 85), (350, 62)), C(0x3F8EE0)); }),
        ]),
        new("CROWN",
        [
            new("crown_band", c => Shape(c, Rect(100, 340, 460, 440), C(0xFFCA28))),
            new("crown_points", c => Shape(c, Poly((100, 335), (120, 160), (190, 260), (280, 130), (370, 260), (440, 160), (460, 335)), C(0xFFB300))),
            new("crown_jewels", c => { Dot(c, 170, 390, 22, C(0xE53935)); Dot(c, 280, 390, 26, C(0x3F8EE0)); Dot(c, 390, 390, 22, C(0x66BB6A)); }),
        ]),
    ];
}

/*
 * Supplies the pizza and the burger as named parts with drawing code, which LenovoBuilder draws
 * one by one and trims. The parts of a target share one set of coordinates, y growing downwards,
 * so moving a shape also moves its answer.
 */
namespace Tallyfern.Content.PictureGames;

/// <summary>Lenovo targets to eat.</summary>
internal static partial class LenovoRecipes
{
    /// <summary>
    /// Later parts lie over earlier ones on the review sheet, so the pizza's crust covers the
    /// slice's top edge.
    /// </summary>
    private static Target[] Food() =>
    [
        new("PIZZA",
        [
            new("pizza_slice", c => Shape(c, Poly((90, 130), (470, 130), (280, 520)), C(0xFFD54F))),
            new("pizza_crust", c => Shape(c, Round(70, 80, 490, 135, 26), C(0xD7A86E))),
            new("pizza_pepperoni", c => { Dot(c, 210, 200, 28, C(0xE53935)); Dot(c, 340, 210, 28, C(0xE53935)); Dot(c, 275, 320, 26, C(0xE53935)); }),
        ]),
        new("BURGER",
        [
            new("burger_bun", c => Shape(c, Round(100, 410, 460, 480, 32), C(0xE0A458))),
            new("burger_patty", c => Shape(c, Round(90, 345, 470, 402, 26), C(0x6D4C41))),
            new("burger_lettuce", c => Shape(c, Poly((90, 338), (120, 305), (160, 330), (200, 305), (240, 330), (280, 305), (320, 330), (360, 305), (400, 330), (440, 305), (470, 338)), C(0x7CB342))),
            new("burger_top", c => { Shape(c, Dome(280, 310, 190, 160), C(0xE0A458)); foreach (var (x, y) in new[] { (220f, 220f), (290f, 190f), (350f, 240f) }) Shape(c, Oval(x - 8, y - 5, x + 8, y + 5), C(0xFFF8E1)); }),
        ]),
    ];
}

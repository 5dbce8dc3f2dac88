/*
 * Supplies the vehicle targets that the static Targets array splices in straight after
 * FirstTargets. Each part pairs a name with a delegate, so nothing is drawn until a caller runs
 * Draw with a canvas. The delegates work through Shape, Wheel, Line and the path helpers in the
 * other half of the class, with each colour unpacked by C from 0xRRGGBB, so 0xE53935 becomes 229,
 * 57, 53. Where a name repeats, as with "train_wheel", the entries are separate parts of one kind.
 */
namespace Tallyfern.Content.PictureGames;

/// <summary>Lenovo targets that move people about.</summary>
internal static partial class LenovoRecipes
{
    private static Target[] Vehicles() =>
    [
        new("TRAIN",
        [
            new("train_engine", c => Shape(c, Round(60, 250, 470, 420, 18), C(0xE53935))),
            new("train_chimney", c => { Shape(c, Rect(120, 160, 180, 250), C(0x455A64)); Shape(c, Rect(106, 134, 194, 164), C(0x455A64)); }),
            new("train_cab", c => { Shape(c, Rect(330, 120, 470, 380), C(0xC62828)); Shape(c, Round(355, 150, 445, 230, 10), C(0xC8ECFA)); }),
            new("train_wheel", c => Wheel(c, 160, 440, 52, C(0xFFCA28))),
            new("train_wheel", c => Wheel(c, 300, 440, 52, C(0xFFCA28))),
        ]),
        new("TRUCK",
        [
            new("truck_box", c => Shape(c, Rect(50, 160, 330, 400), C(0x43A047))),
            new("truck_cab", c => { Shape(c, Round(340, 230, 510, 400, 22), C(0xFFA726)); Shape(c, Round(370, 255, 480, 320, 10), C(0xC8ECFA)); }),
            new("truck_wheel", c => Wheel(c, 140, 420, 46, C(0xFFF176))),
            new("truck_wheel", c => Wheel(c, 420, 420, 46, C(0xFFF176))),
        ]),
        new("BUS",
        [
            new("bus_body", c =>
            {
                Shape(c, Round(40, 150, 520, 420, 32), C(0xFFCA28));
                // Windows are 65 wide and step by 85, leaving gaps of 20. The fourth spans 325 to
                // 390, which keeps it clear of the door that starts at 420.
                for (int i = 0; i < 4; i++) Shape(c, Round(70 + i * 85, 185, 135 + i * 85, 260, 10), C(0xC8ECFA));
            }),
            new("bus_door", c => Shape(c, Round(420, 185, 490, 405, 8), C(0x8D6E63))),
            new("bus_wheel", c => Wheel(c, 140, 430, 50, C(0xB0BEC5))),
            new("bus_wheel", c => Wheel(c, 350, 430, 50, C(0xB0BEC5))),
        ]),
        new("PLANE",
        [
            new("plane_body", c => Shape(c, Round(40, 240, 520, 330, 45), C(0xECEFF1))),
            new("plane_tail", c => Shape(c, Poly((60, 245), (70, 110), (160, 245)), C(0xE53935))),
            new("plane_wing", c => Shape(c, Poly((230, 300), (340, 300), (260, 500), (190, 500)), C(0x3F8EE0))),
            new("plane_windows", c => { for (int i = 0; i < 4; i++) Dot(c, 330 + i * 40, 268, 13, C(0x29B6F6)); }),
        ]),
        new("BICYCLE",
        [
            new("bicycle_frame", c =>
            {
                // The three lines meet at shared points, and (140, 390) and (420, 390) are the
                // centres of the two tyre rings below. Move a wheel and these ends must move with
                // it.
                Line(c, 18, (140, 390), (230, 230), (400, 230), (420, 390));
                Line(c, 18, (230, 230), (290, 390), (400, 230));
                Line(c, 18, (140, 390), (290, 390));
            }),
            new("bicycle_tyre", c => Shape(c, Ring(40, 290, 240, 490, 30), C(0x37373F))),
            new("bicycle_tyre", c => Shape(c, Ring(320, 290, 520, 490, 30), C(0x37373F))),
            new("bicycle_seat", c => Shape(c, Round(180, 180, 280, 212, 14), C(0x8E5AC8))),
            new("bicycle_handlebar", c => { Line(c, 16, (400, 230), (390, 150)); Line(c, 16, (360, 150), (450, 140)); }),
        ]),
    ];
}

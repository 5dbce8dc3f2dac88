/*
 * Sets the axis a slider uses and which end is its minimum.
 */
namespace Tallyfern.Engine;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

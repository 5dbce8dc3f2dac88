/*
 * Offers the image and rect that collected stars head for, using the object's own rect when
 * collectionRect is unset.
 */
using Tallyfern.Engine;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>Where the board's collected stars fly to.</summary>
public sealed class Collection : Behaviour
{
    public Image? collectionImage;
    public RectTransform? collectionRect;

    public Image? CollectionImage => collectionImage;

    public RectTransform? CollectionRect => collectionRect ?? GameObject.RectTransform;
}

using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Splash;

/// <summary>One round letter tile of the pan; lit while the swipe has passed over it.</summary>
public sealed class LetterTile : Behaviour
{
    private Image? _face;
    private Text? _label;
    private bool _lit;

    public char Letter { get; private set; }

    /// <summary>Radius in canvas units.</summary>
    public float Radius { get; private set; }

    public bool Lit
    {
        get => _lit;
        set
        {
            _lit = value;
            if (_face is not null) _face.Color = value ? Palette.TileSelectedFill : Palette.TileFill;
            if (_label is not null) _label.Color = value ? Palette.TileSelectedLetter : Palette.TileLetter;
            Transform.LocalScale = value ? new Vector3(1.08f, 1.08f, 1f) : Vector3.One;
        }
    }

    internal void Set(char letter, float radius, Image face, Text label)
    {
        Letter = letter;
        Radius = radius;
        _face = face;
        _label = label;
        Lit = false;
    }

    /// <summary>The tile's centre in screen units.</summary>
    public Vector2 ScreenCenter => Screen.WorldToScreen(RectTransform!.WorldCenter);
}

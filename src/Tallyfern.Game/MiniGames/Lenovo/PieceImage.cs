using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.Lenovo;

/// <summary>One Lenovo piece: its picture (by name, from the board or the "Pieces/" folder), place, turn and size.</summary>
public sealed class PieceImage : Behaviour
{
    public const string PiecesFolder = "Pieces/";

    public Image? Image { get; private set; }

    public Func<string, Sprite?>? ImageSpriteProvider;

    private PieceImageData? _data;

    /// <summary>Whether the piece sits in the target (it never moves again).</summary>
    public bool Placed { get; set; }

    public PieceImageData? PieceData
    {
        get => _data;
        set
        {
            _data = value;
            if (value is not null) ApplyData(value);
        }
    }

    protected override void Awake() => Image = GameObject.GetComponent<Image>();

    public void ApplyData(PieceImageData data)
    {
        Image ??= GameObject.GetComponent<Image>();
        if (Image is null) return;
        Image.Sprite = ImageSpriteProvider?.Invoke(data.image) ?? Runtime.Current.Resources.LoadSprite(PiecesFolder + data.image);
        var rect = GameObject.RectTransform!;
        rect.AnchoredPosition = new Vector2(data.x, data.y);
        if (data.unDrag == 1) Image.RaycastTarget = false;
        if (Image.Sprite is not null) Image.SetNativeSize();
        if (data.rotation > 1f || data.rotation < -1f) rect.LocalEulerAngles = new Vector3(0f, 0f, data.rotation);
        if (data.scale > 0.1f) rect.LocalScale = new Vector3(data.scale, data.scale, 1f);
    }
}

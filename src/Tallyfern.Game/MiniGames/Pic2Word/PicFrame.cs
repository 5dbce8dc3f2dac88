using Tallyfern.Engine;

namespace Tallyfern.Game.MiniGames.Pic2Word;

/// <summary>A picture card: up to three pictures of one thing stacked top to bottom, and the dot a line starts or ends at.</summary>
public sealed class PicFrame : Behaviour
{
    public const float StackedWidth = 150f;

    public RectTransform? dotTransorm;
    public Image[] images = [];
    public Func<string, Sprite?>? spriteProvider;

    public PicElementData? Config { get; private set; }

    /// <summary>Whether this card is joined to its word already (a matched card starts and ends no more lines).</summary>
    public bool Matched { get; set; }

    public void SetConfig(PicElementData data)
    {
        Config = data;
        LayoutImages(data);
    }

    public void LayoutImages(PicElementData data)
    {
        int m = data.images.Count, s = images.Length;
        for (int i = 0; i < s; i++)
        {
            var slot = images[i];
            if (i >= m)
            {
                slot.GameObject.SetActive(false);
                continue;
            }
            slot.GameObject.SetActive(true);
            float y = m == 1 ? 0f : m == 2 || m < s ? 100f - 180f * i : 130f - 130f * i;
            var rect = slot.RectTransform!;
            rect.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, y);
            slot.Sprite = spriteProvider?.Invoke(data.images[i]);
            if (slot.Sprite is not null) slot.SetNativeSize();
            var size = rect.SizeDelta;
            if (m > 1 && size.X > StackedWidth) rect.SizeDelta = size * (StackedWidth / size.X);
        }
    }
}

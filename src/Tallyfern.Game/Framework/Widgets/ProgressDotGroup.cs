using System.Numerics;
using Tallyfern.Engine;

namespace Tallyfern.Game.Framework.Widgets;

/// <summary>A centred row of page dots, one of them marked current.</summary>
public class ProgressDotGroup : Behaviour
{
    public Func<GameObject>? dotTemplate;
    public Sprite? currentDot;
    public Sprite? normalDot;
    public float space = 48f;

    protected List<Image> dots = new();
    protected int currentIndex;

    public IReadOnlyList<Image> Dots => dots;

    public int CurrentIndex => currentIndex;

    /// <summary>The x of dot <paramref name="i"/> of <paramref name="n"/>, so that the row is centred on 0.</summary>
    public static float DotX(int n, int i, float space)
    {
        float x0 = space * -(n / 2);
        if (n % 2 == 0) x0 += space / 2f;
        return x0 + space * i;
    }

    public void InitDotCount(int n)
    {
        // Dots of an earlier call would stay under the new row and never follow SetIndex.
        foreach (var old in dots)
        {
            if (!old.IsAlive()) continue;
            old.Transform.SetParent(null);
            GameObject.Destroy(old.GameObject);
        }
        dots = new List<Image>(Math.Max(0, n));
        currentIndex = 0;
        var template = dotTemplate ?? throw new InvalidOperationException($"{Name}: no dot template.");
        for (int i = 0; i < n; i++)
        {
            var dot = template();
            dot.Transform.SetParent(Transform, worldPositionStays: false);
            if (dot.RectTransform is { } rect) rect.AnchoredPosition = new Vector2(DotX(n, i, space), 0f);
            dots.Add(dot.GetComponent<Image>() ?? dot.AddComponent<Image>());
        }
    }

    public void SetIndex(int i)
    {
        if (currentIndex >= 0 && currentIndex < dots.Count && dots[currentIndex].IsAlive()) dots[currentIndex].Sprite = normalDot;
        if (i >= 0 && i < dots.Count && dots[i].IsAlive()) dots[i].Sprite = currentDot;
        currentIndex = i;
    }
}

using Tallyfern.Engine;

namespace Tallyfern.Gallery;

/// <summary>Turns the theme's pages with the left and right keys, replacing the page it sits on.</summary>
internal sealed class PageTurner : Behaviour
{
    public int Index { get; set; }

    protected override void Update()
    {
        int step = Input.GetKeyDown(Key.Right) ? 1 : Input.GetKeyDown(Key.Left) ? -1 : 0;
        if (step == 0) return;
        var count = ThemePages.All.Length;
        GameObject.Destroy(GameObject);
        ThemePages.Show(((Index + step) % count + count) % count);
    }
}

using Tallyfern.Engine;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Shop.Rows;

/// <summary>
/// Plays a row's particles only while the row is near the middle of the screen (its world height within half the
/// list's height of the world's origin), so a long list does not sparkle everywhere at once. The row and the list
/// are found by how deep the effect sits under its row (the template says), unless the template names them.
/// </summary>
public sealed class ShopParticleUtils : Behaviour
{
    public const string ParticleName = "Particle System";
    public const float SetUpDelay = 0.1f;

    public RectTransform? scrollRect;
    public RectTransform? shopItem;
    public GameObject? part;
    /// <summary>Set by the template: the effect sits one level nearer its row.</summary>
    public bool isChristmasParticle;
    /// <summary>Half the list's height, in world units: how far from the screen's middle the row may be.</summary>
    public float showDistance;

    private bool _ready;

    protected override void Start()
    {
        part ??= Transform.Find(ParticleName)?.GameObject;
        part?.SetActive(false);
        DelayedTask.Schedule(SetUpDelay, SetUp, this);
    }

    private void SetUp()
    {
        if (scrollRect is null || shopItem is null)
        {
            var list = Ancestor(isChristmasParticle ? 5 : 6);
            if (list is null) return;
            scrollRect ??= list as RectTransform;
            shopItem ??= (isChristmasParticle ? list.Parent : list.Parent?.Parent) as RectTransform;
        }
        if (scrollRect is null || shopItem is null) return;
        showDistance = MathF.Abs(scrollRect.Rect.Height * 0.5f) / 100f;
        _ready = true;
    }

    protected override void Update()
    {
        if (!_ready || part is null || !shopItem.IsAlive() || !scrollRect.IsAlive()) return;
        bool show = MathF.Abs(shopItem!.Position.Y) < showDistance;
        if (part.ActiveSelf != show) part.SetActive(show);
    }

    private Transform? Ancestor(int depth)
    {
        var t = Transform;
        for (int i = 0; i < depth && t is not null; i++) t = t.Parent;
        return t;
    }
}

/*
 * Plays one reward item or medal across the screen and announces its grant on landing. The static
 * AddItem and AddMedal methods instantiate the flight, fill its fields and start one of three Play
 * methods, each of which builds a sequence that ends in the inherited Finish. For a counted grant
 * the amount goes to its counter first and waits in willAddCount until ShowGrant passes it on, at
 * the landing or through ShowRemainingGrant. The spawned item moves from _item to _landedItem when
 * it lands, and ReleaseFlyingParts destroys whichever is still alive.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Framework.Events;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Framework.Startup;

namespace Tallyfern.Game.Data.Rewards;

/// <summary>
/// One prop, boost or medal grant on screen: the item pops up in the middle, then swoops along a curve to the
/// play button (or the chest, or the medal wall). A counted grant is stored and saved when it is made; the landing
/// only tells the counters, so nothing is lost or doubled when the page goes or the game quits mid-flight.
/// </summary>
public sealed class AddLandingRewardAction : RewardFlight
{
    public const string TemplatePath = "Rewards/AddLandingRewardAction";
    public const string LandingSound = "daily_bonus_collect";

    public readonly List<UIParticleSystem> playParticles = new();
    public readonly List<UIParticleSystem> chestParticles = new();
    public readonly List<UIParticleSystem> itemShowParticles = new();
    public Image? levelChest;
    public Image? medalImage;
    public Image? leagueImage;
    public CanvasGroup? medalGroup;
    /// <summary>
    /// The lengths of the two sprite arrays decide which indexes AddMedal accepts. A tint array may
    /// be shorter than its sprites; the image then keeps the colour it has.
    /// </summary>
    public Sprite[] medalSprites = [];
    public Color[] medalTints = [];
    public Sprite[] leagueSprites = [];
    public Color[] leagueTints = [];
    public readonly List<ItemPrefabs> itemPrefabs = new();

    /// <summary>
    /// Filled once in Awake from itemPrefabs, so entries added to that list later are not found by
    /// SpawnItem.
    /// </summary>
    private readonly Dictionary<LandingRewardType, Func<GameObject>> rewardItemPrefabDict = new();
    /// <summary>
    /// Amount already stored in the counter but not yet announced; stays 0 for flights that grant
    /// nothing.
    /// </summary>
    private int willAddCount;
    private Vector3? targetPos;
    private LandingRewardType rewardType;
    /// <summary>
    /// Set from spawn until landing, then null again; _landedItem holds the hidden item from there
    /// on.
    /// </summary>
    private GameObject? _item;
    private GameObject? _landedItem;

    public int PendingCount => willAddCount;

    public GameObject? Item => _item;

    /// <summary>Flies an item of the type and grants the count of its prop (hints, hammers or super hints).</summary>
    public static AddLandingRewardAction? AddItem(int count, Vector3 startPos, LandingRewardType type, Transform? parent = null,
        Action? callback = null, bool force = false, Vector3? target = null)
    {
        var action = Create(startPos, type, parent, callback, force);
        if (action is null)
        {
            // With no flight there is no landing to announce the grant, so it is stored and
            // notified in one step. A negative count becomes 0 here.
            AddTo(type, Math.Max(0, count), notify: true);
            callback?.Invoke();
            return null;
        }
        action.targetPos = target;
        // Granted before the flight starts, because PlayItemFlight may finish at once when the
        // item has no template. The target must be set by then too, as it is read while the
        // sequence is built.
        action.willAddCount = GrantAtOnce(type, count);
        action.PlayItemFlight(discount: false);
        return action;
    }

    /// <summary>Flies an item without granting anything: the treble reward to the chest, the discount and the rest to the play button.</summary>
    public static AddLandingRewardAction? AddItem(Vector3 startPos, LandingRewardType type, Transform? parent = null,
        Action? callback = null, bool force = false, Vector3? target = null)
    {
        var action = Create(startPos, type, parent, callback, force);
        if (action is null)
        {
            callback?.Invoke();
            return null;
        }
        switch (type)
        {
            case LandingRewardType.TrebleReward: action.PlayTrebleFlight(); break;
            case LandingRewardType.Discount: action.PlayItemFlight(discount: true); break;
            default: action.PlayItemFlight(discount: false); break;
        }
        return action;
    }

    /// <summary>
    /// The league medal flies to the growth page. The indexes come from server data (last week's league), so a bad
    /// one skips the flight rather than failing the dialog that asked for it.
    /// </summary>
    public static AddLandingRewardAction? AddMedal(int medalIndex, int leagueIndex)
    {
        RewardTemplates.EnsureRegistered();
        var action = Templates.Instantiate(MonoController.LandingFlight)?.GetComponent<AddLandingRewardAction>();
        if (action is null) return null;
        // The casts turn a negative index into a huge number, so one comparison covers both ends:
        // with 3 sprites, 0 to 2 pass, while 3 and -1 (4294967295) are refused.
        if ((uint)medalIndex >= (uint)action.medalSprites.Length || (uint)leagueIndex >= (uint)action.leagueSprites.Length)
        {
            Log.Error($"No medal {medalIndex} of league {leagueIndex}; the medal flight is skipped.");
            // The flight object exists by now and no sequence will finish it, so it has to be
            // destroyed here.
            GameObject.Destroy(action.GameObject);
            return null;
        }
        action.PlayMedalFlight(medalIndex, leagueIndex);
        return action;
    }

    protected override void Awake()
    {
        // When a type is listed twice the first entry wins; TryAdd ignores the second instead of
        // throwing.
        foreach (var entry in itemPrefabs) rewardItemPrefabDict.TryAdd(entry.type, entry.prefab);
    }

    private static AddLandingRewardAction? Create(Vector3 startPos, LandingRewardType type, Transform? parent, Action? callback, bool force)
    {
        RewardTemplates.EnsureRegistered();
        var action = Templates.Instantiate(MonoController.LandingFlight)?.GetComponent<AddLandingRewardAction>();
        if (action is null) return null;
        action.startPos = startPos;
        action.rewardType = type;
        action.parent = parent;
        action.callback = callback;
        action.force = force;
        // Item flights share their template with the medal flight, so the medal is made invisible
        // for them.
        if (action.medalGroup.IsAlive()) action.medalGroup.Alpha = 0f;
        return action;
    }

    /// <summary>
    /// Null means the type has no counter: granting it yields 0 and its landing notifies nobody.
    /// </summary>
    private static ConsumableUnit? CounterOf(LandingRewardType type) => type switch
    {
        LandingRewardType.Hint => ConsumableManager.Hints,
        LandingRewardType.Hammer => ConsumableManager.Bombs,
        LandingRewardType.Disco => ConsumableManager.BigHints,
        _ => null,
    };

    /// <summary>
    /// Returns what the counter reports as granted, which is the amount announced later. A negative
    /// count is logged and grants 0, yet the item still flies.
    /// </summary>
    private static int GrantAtOnce(LandingRewardType type, int count)
    {
        if (count < 0)
        {
            Log.Error($"A {type} grant of {count} was refused; flights only grant.");
            return 0;
        }
        return CounterOf(type)?.Grant(count) ?? 0;
    }

    private static void AddTo(LandingRewardType type, int count, bool notify) => CounterOf(type)?.Add(count, notify, save: true);

    /// <summary>
    /// With a fade, a normal item lands after 0.1 + 0.5 + 0.25 + 0.5 = 1.35 seconds and the flight
    /// ends at 2.05. A discount pops in 0.35 instead of 0.5, so it lands at 1.2 and ends at 1.9.
    /// </summary>
    private void PlayItemFlight(bool discount)
    {
        var item = SpawnItem(rewardType);
        if (item is null)
        {
            // No sequence exists yet to call Finish on completion, so it is called directly.
            Finish();
            return;
        }
        var playButton = GameServices.Get<IRewardServices>().HomeScenePlayButton();
        // A given target wins except for a discount, then a live play button, then the default.
        // The position is read once, so a button that moves during the flight is not followed.
        Vector3 target = !discount && targetPos is { } given ? given
            : playButton.IsAlive() ? playButton.Position
            : DefaultTargetPosition();
        var middle = Transform.Position + new Vector3(3f, -2f, 0f);

        var seq = NewSequence();
        var image = item.GetComponent<Image>();
        var group = item.GetComponent<CanvasGroup>();
        // A discount fades its whole group; without a group it falls back to the image like other
        // items. An item with neither skips the fade and only scales up.
        if (discount && group is not null)
        {
            group.Alpha = 0f;
            seq.Append(group.FadeTo(1f, 0.1f).SetEase(Ease.OutQuad));
        }
        else if (image is not null)
        {
            image.Alpha = 0f;
            seq.Append(image.FadeTo(1f, 0.1f).SetEase(Ease.OutQuad));
        }
        seq.AppendCallback(() => PlayAll(itemShowParticles));
        seq.Append(item.Transform.ScaleTo(1.5f, discount ? 0.35f : 0.5f).SetEase(Ease.OutBack));
        seq.AppendInterval(0.25f);
        seq.Append(PathTween(item.Transform, middle, target, Ease.OutCubic));
        // Joined, so it runs alongside the swoop; at 0.4 seconds against 0.5 it ends first and
        // does not delay the landing.
        seq.Join(item.Transform.ScaleTo(0.5f, 0.4f).SetEase(Ease.InQuad));
        seq.AppendCallback(() =>
        {
            GameServices.Get<IRewardServices>().PlaySound(LandingSound);
            AppGlobals.EventDispatcher.DispatchEvent(AppEventNames.ADD_PROP_ACTION);
            PlayAll(playParticles, item.Transform.Position);
            RemoveItem();
            ShowGrant();
        });
        // Holds back Finish for 0.7 seconds after the landing, which leaves the particles time to
        // show.
        seq.AppendInterval(0.7f);
    }

    /// <summary>
    /// Grants nothing, so its landing neither announces a count nor dispatches the prop event. The
    /// item lands after 0.35 + 0.25 + 0.5 = 1.1 seconds and the flight ends at 1.8.
    /// </summary>
    private void PlayTrebleFlight()
    {
        var item = SpawnItem(LandingRewardType.TrebleReward);
        if (item is null)
        {
            Finish();
            return;
        }
        var target = levelChest.IsAlive() ? levelChest.Transform.Position : DefaultTargetPosition();
        var middle = Transform.Position + new Vector3(-3f, 2f, 0f);
        if (levelChest.IsAlive()) levelChest.GameObject.SetActive(true);
        var seq = NewSequence();
        seq.AppendCallback(() => PlayAll(itemShowParticles));
        seq.Append(item.Transform.ScaleTo(1.5f, 0.35f).SetEase(Ease.OutBack));
        seq.AppendInterval(0.25f);
        seq.Append(PathTween(item.Transform, middle, target, Ease.Unset));
        seq.Join(item.Transform.ScaleTo(0.3f, 0.5f));
        seq.AppendCallback(() =>
        {
            GameServices.Get<IRewardServices>().PlaySound(LandingSound);
            PlayAll(chestParticles, target);
            RemoveItem();
        });
        seq.AppendInterval(0.7f);
    }

    /// <summary>
    /// Expects indexes already checked by AddMedal, since the sprite arrays are read without a
    /// test. The steps take 0.4 + 0.5 + 0.1 = 1 second, and the medal shrinks to nothing at the
    /// target, so no item needs removing.
    /// </summary>
    private void PlayMedalFlight(int medal, int league)
    {
        if (!medalGroup.IsAlive())
        {
            Finish();
            return;
        }
        if (medalImage.IsAlive())
        {
            medalImage.Sprite = medalSprites[medal];
            if (medal < medalTints.Length) medalImage.Color = medalTints[medal];
        }
        if (leagueImage.IsAlive())
        {
            leagueImage.Sprite = leagueSprites[league];
            if (league < leagueTints.Length) leagueImage.Color = leagueTints[league];
        }
        var medalTransform = medalGroup.Transform;
        // Falls back to the default target when the services report no growth position.
        var target = GameServices.Get<IRewardServices>().GrowthPosition() ?? DefaultTargetPosition();
        medalGroup.Alpha = 0f;
        var seq = NewSequence();
        seq.Append(medalGroup.FadeTo(1f, 0.4f));
        seq.Append(medalTransform.MoveTo(target, 0.5f).SetEase(Ease.InOutQuad));
        seq.Join(medalTransform.ScaleTo(0.3f, 0.5f));
        seq.Append(medalTransform.ScaleTo(0f, 0.1f));
    }

    /// <summary>
    /// Returns null, after logging, for a type without a template; callers must then finish the
    /// flight themselves.
    /// </summary>
    private GameObject? SpawnItem(LandingRewardType type)
    {
        if (!rewardItemPrefabDict.TryGetValue(type, out var build))
        {
            Log.Error($"No reward item template for {type}.");
            return null;
        }
        var item = build();
        // The caller's parent comes first, then the template's layer; the flight's own transform
        // is the last resort when both are missing or destroyed.
        var host = parent.IsAlive() ? parent : defaultParent.IsAlive() ? defaultParent : Transform;
        item.Transform.SetParent(host, worldPositionStays: false);
        item.Transform.Position = Vector3.Zero;
        // Starts at zero size, so the item stays unseen until the pop scales it up.
        item.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        _item = item;
        return item;
    }

    /// <summary>A smooth swoop through a middle point, at even speed.</summary>
    private static Tweener PathTween(Transform item, Vector3 middle, Vector3 target, Ease ease)
    {
        CatmullRomPath? path = null;
        float progress = 0f;
        // Animates a plain number from 0 to 1 over half a second and places the item at that share
        // of the path.
        var tween = Tweens.To(() => progress, v =>
        {
            // The path starts where the item is when the swoop begins, after its pop.
            path ??= new CatmullRomPath([item.Position, middle, target]);
            progress = v;
            item.Position = path.Evaluate(v);
        }, 1f, 0.5f, target: item);
        // Ease.Unset leaves the tween with its default ease.
        return ease == Ease.Unset ? tween : tween.SetEase(ease);
    }

    /// <summary>
    /// Each flight's sequence must come from here: completion is what calls Finish, and the
    /// inherited tweener field keeps hold of the running sequence.
    /// </summary>
    private Sequence NewSequence()
    {
        var seq = Tweens.Sequence();
        seq.SetTarget(this).OnComplete(Finish);
        tweener = seq;
        return seq;
    }

    /// <summary>
    /// Skips destroyed particle systems. Without a position they play where they already stand;
    /// with one they are moved there first.
    /// </summary>
    private static void PlayAll(List<UIParticleSystem> particles, Vector3? at = null)
    {
        foreach (var p in particles)
        {
            if (!p.IsAlive()) continue;
            if (at is { } where) p.Transform.Position = where;
            p.Play();
        }
    }

    /// <summary>
    /// Hides the landed item; it is destroyed with the flight, since destroying a target mid-sequence would stop
    /// the sequence before its closing pause.
    /// </summary>
    private void RemoveItem()
    {
        if (_item.IsAlive()) _item.SetActive(false);
        _landedItem = _item;
        _item = null;
    }

    /// <summary>
    /// The count is cleared before the counter is told, so a second call cannot announce it again:
    /// a grant of 3 notifies 3 at the landing and 0 if ShowRemainingGrant follows.
    /// </summary>
    private void ShowGrant()
    {
        int applied = willAddCount;
        willAddCount = 0;
        CounterOf(rewardType)?.NotifyGranted(applied);
    }

    /// <summary>
    /// Covers both stages: before the landing only _item is set, afterwards only _landedItem, and
    /// IsAlive passes over the empty one.
    /// </summary>
    private protected override void ReleaseFlyingParts()
    {
        if (_landedItem.IsAlive()) GameObject.Destroy(_landedItem);
        if (_item.IsAlive()) GameObject.Destroy(_item);
    }

    /// <summary>
    /// Announces the full count if the landing was not reached; the coins or props themselves were
    /// stored at the start.
    /// </summary>
    private protected override void ShowRemainingGrant() => ShowGrant();
}

using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Globals;
using Tallyfern.Game.Puzzle.Board;

namespace Tallyfern.Game.Puzzle.Effects;

/// <summary>
/// The praise hub of a puzzle page: the board asks for a kind, the hub plays its sound and pops one item from its
/// templates over the board. Items finish on their own; a new one does not cut the last short.
/// </summary>
public sealed class Compliment : Behaviour
{
    private static readonly ComplimentKind[] SoundKinds =
        { ComplimentKind.Yes, ComplimentKind.Great, ComplimentKind.Awesome, ComplimentKind.Amazing, ComplimentKind.Cool };

    /// <summary>The running game's draw of compliment sounds: each kind once before any repeats.</summary>
    public sealed class State
    {
        public Random Random = new();
        public List<ComplimentKind>? SoundTypePool;
        public List<ComplimentKind>? UsedSoundTypes;
    }

    private static State Sounds => GameServices.Get<State>();

    private static List<ComplimentKind>? soundTypePool { get => Sounds.SoundTypePool; set => Sounds.SoundTypePool = value; }

    private static List<ComplimentKind>? usedSoundTypes { get => Sounds.UsedSoundTypes; set => Sounds.UsedSoundTypes = value; }

    public static Compliment? instance => GameServices.FindAlive<Compliment>();

    public static Random Random { get => Sounds.Random; set => Sounds.Random = value; }

    public RectTransform? container;
    public readonly List<ComplimentTemplateEntry> compliments = new();

    public ComplimentItemBase? currentItem { get; private set; }

    protected override void Awake()
    {
        GameObject.Runtime.SetService(this);
        container ??= GameObject.RectTransform;
        soundTypePool ??= new List<ComplimentKind>(SoundKinds);
        usedSoundTypes ??= new List<ComplimentKind>();
    }

    protected override void OnDestroy()
    {
        GameObject.Runtime.RemoveService(this);
        Hide();
        if (GameServices.Find<State>() is not { } sounds) return;
        sounds.SoundTypePool = null;
        sounds.UsedSoundTypes = null;
    }

    public void Show(ComplimentKind kind)
    {
        PlayKindSound(kind);
        SpawnItem(kind);
    }

    /// <summary>Removes the item shown last; earlier ones finish by themselves.</summary>
    public void Hide()
    {
        if (currentItem is { } item && item.IsAlive()) item.Hide();
        currentItem = null;
    }

    public void ShowRandom() => SpawnItem(SoundKinds[Random.Next(4)]);

    public void ShowSuccessAnimation(string text, int amount)
    {
    }

    public static int SoundNumber(ComplimentKind kind) => kind switch
    {
        ComplimentKind.Yes => 1,
        ComplimentKind.Great => 2,
        ComplimentKind.Awesome => 3,
        ComplimentKind.Amazing => 4,
        _ => 5,
    };

    public static void PlayKindSound(ComplimentKind kind) => SoundHelper.ComplimentSound(SoundNumber(kind));

    /// <summary>Draws the five kinds in a random order, each once, before any repeats.</summary>
    public static ComplimentKind GetRandomSoundType()
    {
        soundTypePool ??= new List<ComplimentKind>(SoundKinds);
        usedSoundTypes ??= new List<ComplimentKind>();
        if (soundTypePool.Count == 0)
        {
            soundTypePool.AddRange(usedSoundTypes);
            usedSoundTypes.Clear();
        }
        int i = Random.Next(soundTypePool.Count);
        var kind = soundTypePool[i];
        soundTypePool.RemoveAt(i);
        usedSoundTypes.Add(kind);
        return kind;
    }

    private void SpawnItem(ComplimentKind kind)
    {
        foreach (var entry in compliments)
        {
            if (entry.Kind != kind) continue;
            var parent = container ?? GameObject.RectTransform;
            var made = Templates.Instantiate(entry.Path, parent);
            if (made?.GetComponent<ComplimentItemBase>() is not { } item) return;
            item.type = kind;
            currentItem = item;
            item.Show();
            return;
        }
    }
}

using System.Collections;
using System.Reflection;

namespace Tallyfern.Engine;

/// <summary>
/// A component with the lifecycle hooks the rules are written against: Awake, OnEnable, Start, Update,
/// FixedUpdate, LateUpdate, OnDisable, OnDestroy; and routines it owns.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Switching off a behaviour calls OnDisable and takes it out of the frame updates.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            var owner = GameObject;
            if (!Awoken || !owner.ActiveInHierarchy) return;
            if (value) owner.Runtime.Lifecycle.Enable(this);
            else owner.Runtime.Lifecycle.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal bool Started { get; set; }

    internal bool IsRunning { get; set; }

    internal HookSet Hooks => HookSet.For(GetType());

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Starts a routine owned by this behaviour. It runs at once up to its first yield, then resumes each frame
    /// its wait is over. It stops when the owner is destroyed or its object is deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator body) => GameObject.Runtime.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameObject.Runtime.Routines.StopAll(this);

    /// <summary>Runs an action after a delay in game time, as a routine of this behaviour.</summary>
    public Routine Invoke(Action action, float delaySeconds) => StartRoutine(InvokeAfter(action, delaySeconds));

    private static IEnumerator InvokeAfter(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    /// <summary>Which frame hooks a behaviour type overrides, found once per type so empty hooks cost nothing.</summary>
    internal sealed class HookSet
    {
        private static readonly Dictionary<Type, HookSet> Cache = new();

        public bool HasUpdate { get; private init; }
        public bool HasLateUpdate { get; private init; }
        public bool HasFixedUpdate { get; private init; }

        public static HookSet For(Type type)
        {
            lock (Cache)
            {
                if (Cache.TryGetValue(type, out var set)) return set;
                set = new HookSet
                {
                    HasUpdate = Overrides(type, nameof(Update)),
                    HasLateUpdate = Overrides(type, nameof(LateUpdate)),
                    HasFixedUpdate = Overrides(type, nameof(FixedUpdate)),
                };
                Cache[type] = set;
                return set;
            }
        }

        private static bool Overrides(Type type, string name)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            return m is not null && m.DeclaringType != typeof(Behaviour);
        }
    }
}

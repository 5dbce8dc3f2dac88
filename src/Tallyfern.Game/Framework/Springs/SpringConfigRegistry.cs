namespace Tallyfern.Game.Framework.Springs;

/// <summary>Spring configurations kept by name, one registry per running game.</summary>
public sealed class SpringConfigRegistry
{
    public const string DEFAULT_SPRING_CONFIG = "default spring config";

    private readonly Dictionary<string, SpringConfig> _configs = new(StringComparer.Ordinal);

    public SpringConfigRegistry() => AddSpringConfig(DEFAULT_SPRING_CONFIG, SpringConfig.DEFAULT);

    /// <summary>The running game's registry, made when first asked for.</summary>
    public static SpringConfigRegistry Instance => GameServices.GetOrAdd(static () => new SpringConfigRegistry());

    public bool AddSpringConfig(string? name, SpringConfig? config)
    {
        if (name is null || config is null) return false;
        return _configs.TryAdd(name, config);
    }

    public bool RemoveSpringConfig(string? name) => name is not null && _configs.Remove(name);

    public void RemoveAllSpringConfigs() => _configs.Clear();

    public bool Contains(string? name) => name is not null && _configs.ContainsKey(name);

    /// <summary>The config of that name; a name never added is a caller error.</summary>
    public SpringConfig? GetSpringConfig(string? name) => name is null ? null : _configs[name];
}

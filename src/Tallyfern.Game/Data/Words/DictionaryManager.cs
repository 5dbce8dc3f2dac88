using System.Collections;
using System.Text.Json;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Bundles;

namespace Tallyfern.Game.Data.Words;

/// <summary>
/// Short definitions of words, from the "dicts" bundle. Until the bundle is loaded and parsed, and for good
/// when it is missing or broken, every lookup answers null and the game plays on without definitions.
/// </summary>
public sealed class DictionaryManager : MonoSingleton<DictionaryManager>
{
    public const string BundleName = "dicts";
    public const string AssetName = "dicts";

    private Dictionary<string, string>? _definitions;

    public bool IsReady { get; private set; }

    /// <summary>The bundle the definitions came from; null until it has loaded.</summary>
    public AssetBundle? Bundle { get; private set; }

    /// <summary>True once loading has ended, whether or not it succeeded.</summary>
    public bool IsLoadFinished { get; private set; }

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        yield return AssetBundleLoader.LoadAssetsBundle(BundleName);
        Bundle = AssetBundleLoader.GetAssetBundle(BundleName);
        var text = Bundle?.LoadText(AssetName);
        if (text is null)
        {
            Log.Warn($"No definitions: the bundle '{BundleName}' or its asset '{AssetName}' is missing.");
            IsLoadFinished = true;
            yield break;
        }
        // Several megabytes of JSON: parse off the main thread so start-up does not stall a frame.
        var parse = BackgroundWork.Run(() => Parse(text));
        yield return Wait.Until(() => parse.IsCompleted);
        IsLoadFinished = true;
        if (parse.IsFaulted || parse.Result is null)
        {
            Log.Error($"No definitions: '{AssetName}' of the bundle '{BundleName}' is not a JSON object of definitions.");
            yield break;
        }
        _definitions = parse.Result;
        IsReady = true;
    }

    /// <summary>Word → definition for every member whose value is text; null when the text is not a JSON object.</summary>
    internal static Dictionary<string, string>? Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var result = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in doc.RootElement.EnumerateObject())
                if (member.Value.ValueKind == JsonValueKind.String) result[member.Name] = member.Value.GetString()!;
            return result;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The definition of a word in any letter case, as plain text; null when there is none or none yet.</summary>
    public WordDefinition? GetWordDefinition(string? word)
    {
        if (!IsReady || _definitions is null || string.IsNullOrEmpty(word)) return null;
        return _definitions.TryGetValue(word.ToLowerInvariant(), out var definition)
            ? new WordDefinition(word, PlainText.Sanitize(definition))
            : null;
    }
}

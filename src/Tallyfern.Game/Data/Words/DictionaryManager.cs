using System.Collections;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Singletons;
using Tallyfern.Game.Framework.Bundles;
using Tallyfern.Game.Framework.Scenes;

namespace Tallyfern.Game.Data.Words;

/// <summary>
/// Short definitions of words, from the "dicts" bundle. Until the bundle is loaded and parsed, and for good
/// when it is missing or broken, every lookup answers null and the game plays on without definitions.
/// </summary>
public sealed class DictionaryManager : MonoSingleton<DictionaryManager>
{
    public const string BundleName = "dicts";
    public const string AssetName = "dicts";

    private DefinitionTable? _definitions;

    public bool IsReady { get; private set; }

    /// <summary>The bundle the definitions came from; null until it has loaded.</summary>
    public AssetBundle? Bundle { get; private set; }

    /// <summary>True once loading has ended, whether or not it succeeded.</summary>
    public bool IsLoadFinished { get; private set; }

    /// <summary>
    /// Makes the definitions' manager when none runs yet: it outlives the scene, so the definitions are read once a
    /// run, the first time a puzzle scene needs them.
    /// </summary>
    public static void EnsureRunning()
    {
        if (Instance is { } running && running.IsAlive()) return;
        var definitions = new GameObject("DictionaryManager");
        definitions.AddComponent<DictionaryManager>();
        GameObject.DontDestroyOnLoad(definitions);
    }

    protected override void Start() => StartRoutine(Load());

    private IEnumerator Load()
    {
        // Only a tap on a found word needs a definition: the scene being built and entered comes first.
        yield return Wait.Until(() => ScenesController.Instance is not { IsSceneLoading: true });
        yield return AssetBundleLoader.LoadAssetsBundle(BundleName);
        Bundle = AssetBundleLoader.GetAssetBundle(BundleName);
        if (Bundle is not { } bundle || !bundle.Contains(AssetName))
        {
            Log.Warn($"No definitions: the bundle '{BundleName}' or its asset '{AssetName}' is missing.");
            IsLoadFinished = true;
            yield break;
        }
        // Several megabytes of JSON: read as it inflates and packed off the main thread, so start-up does not stall
        // a frame and the text is never held whole.
        var parse = BackgroundWork.Run(() => bundle.ReadAsset(AssetName, DefinitionTable.Read));
        yield return Wait.Until(() => parse.IsCompleted);
        IsLoadFinished = true;
        if (parse.IsFaulted)
        {
            Log.Error($"No definitions: '{AssetName}' of the bundle '{BundleName}' could not be read: {parse.Exception?.GetBaseException().Message}");
            yield break;
        }
        if (parse.Result is null)
        {
            Log.Error($"No definitions: '{AssetName}' of the bundle '{BundleName}' is not a JSON object of definitions.");
            yield break;
        }
        _definitions = parse.Result;
        IsReady = true;
    }

    /// <summary>The definition of a word in any letter case, as plain text; null when there is none or none yet.</summary>
    public WordDefinition? GetWordDefinition(string? word)
    {
        if (!IsReady || _definitions is null || string.IsNullOrEmpty(word)) return null;
        return _definitions.Get(word.ToLowerInvariant()) is { } definition ? new WordDefinition(word, PlainText.Sanitize(definition)) : null;
    }
}

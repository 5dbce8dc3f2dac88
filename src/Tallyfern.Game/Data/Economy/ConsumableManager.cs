using System.Globalization;
using Tallyfern.Game.Data.Catalogue;
using Tallyfern.Game.Framework.Globals;

namespace Tallyfern.Game.Data.Economy;

/// <summary>
/// The one store of the player's seven counters. Every spend and grant of coins and props goes through here;
/// the store never refuses a change (callers test the balance before they spend) and never lets a counter leave
/// 0 .. <see cref="int.MaxValue"/> (a stored negative reads as 0). A coin change with a source is reported to
/// analytics ("coin_change") even when a listener throws.
/// </summary>
public static class ConsumableManager
{
    public const string CoinChangeEvent = "coin_change";

    /// <summary>The running game's seven counters, each read from the preferences when first asked for.</summary>
    public sealed class Counters
    {
        public readonly Credit Credit = new();
        public readonly Star Star = new();
        public readonly WordCount WordCount = new();
        public readonly Score Score = new();
        public readonly Hint Hint = new();
        public readonly Bomb Bomb = new();
        public readonly BigHint BigHint = new();
    }

    private static Counters State => GameServices.Get<Counters>();
    private static Credit _credit => State.Credit;
    private static Star _star => State.Star;
    private static WordCount _wordCount => State.WordCount;
    private static Score _score => State.Score;
    private static Hint _hint => State.Hint;
    private static Bomb _bomb => State.Bomb;
    private static BigHint _bigHint => State.BigHint;

    public static ConsumableUnit Credits => _credit;
    public static ConsumableUnit Stars => _star;
    public static ConsumableUnit Words => _wordCount;
    public static ConsumableUnit Scores => _score;
    public static ConsumableUnit Hints => _hint;
    public static ConsumableUnit Bombs => _bomb;
    public static ConsumableUnit BigHints => _bigHint;

    public static int GetCredits() => _credit.Amount;
    public static int GetStars() => _star.Amount;
    public static int GetWords() => _wordCount.Amount;
    public static int GetScores() => _score.Amount;
    public static int GetHints() => _hint.Amount;
    public static int GetBigHints() => _bigHint.Amount;
    public static int GetBombs() => _bomb.Amount;

    public static void AddCredits(int delta, bool notify, bool save) => _credit.Add(delta, notify, save);

    /// <summary>
    /// Changes the coins, then reports the change with its source for analytics whenever the source is given,
    /// even when the delta is 0 or the floor kept the balance.
    /// </summary>
    public static void AddCredits(int delta, string? source, bool notify, bool save)
    {
        try
        {
            _credit.Add(delta, notify, save);
        }
        finally
        {
            // A throwing listener must not swallow the report of a change that has already been stored.
            ReportCoinChange(source, delta);
        }
    }

    /// <summary>The analytics line of a coin change with its source; nothing without a source.</summary>
    public static void ReportCoinChange(string? source, int delta)
    {
        if (!string.IsNullOrEmpty(source))
            AppGlobals.PlatformAPI.ReportRealTimeEvent(CoinChangeEvent, source, delta.ToString(CultureInfo.InvariantCulture));
    }

    public static void AddStars(int delta, bool notify, bool save) => _star.Add(delta, notify, save);
    public static void AddWords(int delta, bool notify, bool save) => _wordCount.Add(delta, notify, save);
    public static void AddScores(int delta, bool notify, bool save) => _score.Add(delta, notify, save);
    public static void AddHints(int delta, bool notify, bool save) => _hint.Add(delta, notify, save);
    public static void AddBigHints(int delta, bool notify, bool save) => _bigHint.Add(delta, notify, save);
    public static void AddBombs(int delta, bool notify, bool save) => _bomb.Add(delta, notify, save);

    public static void AddCreditsListener(Action<int, int> listener) => _credit.AddListener(listener);
    public static void RemoveCreditsListener(Action<int, int> listener) => _credit.RemoveListener(listener);
    public static void AddStarsListener(Action<int, int> listener) => _star.AddListener(listener);
    public static void RemoveStarsListener(Action<int, int> listener) => _star.RemoveListener(listener);
    public static void AddWordsListener(Action<int, int> listener) => _wordCount.AddListener(listener);
    public static void RemoveWordsListener(Action<int, int> listener) => _wordCount.RemoveListener(listener);
    public static void AddScoresListener(Action<int, int> listener) => _score.AddListener(listener);
    public static void RemoveScoresListener(Action<int, int> listener) => _score.RemoveListener(listener);
    public static void AddHintsListener(Action<int, int> listener) => _hint.AddListener(listener);
    public static void RemoveHintsListener(Action<int, int> listener) => _hint.RemoveListener(listener);
    public static void AddBombsListener(Action<int, int> listener) => _bomb.AddListener(listener);
    public static void RemoveBombsListener(Action<int, int> listener) => _bomb.RemoveListener(listener);
    public static void AddBigHintsListener(Action<int, int> listener) => _bigHint.AddListener(listener);
    public static void RemoveBigHintsListener(Action<int, int> listener) => _bigHint.RemoveListener(listener);

    /// <summary>How many coin sprites a grant flies: 3 for small grants, one per two coins, never more than 15.</summary>
    public static int GetAnimAcountByMoney(int coins)
    {
        if (coins <= 5) return 3;
        return Math.Min(coins / 2, 15);
    }

    /// <summary>"highest passed level@stars@coins", the basic analytics payload.</summary>
    public static string GetBasicInfo() =>
        string.Format(CultureInfo.InvariantCulture, "{0}@{1}@{2}", LevelController.Instance?.MaxPassedLevel ?? 0, GetStars(), GetCredits());

    /// <summary>The basic payload followed by "@hints@super hints@hammers".</summary>
    public static string GetHomeClickInfo() =>
        GetBasicInfo() + "@" + string.Format(CultureInfo.InvariantCulture, "{0}@{1}@{2}", GetHints(), GetBigHints(), GetBombs());
}

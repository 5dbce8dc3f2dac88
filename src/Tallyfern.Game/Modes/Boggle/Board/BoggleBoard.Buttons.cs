using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Modes.Boggle.Dialogs;
using Tallyfern.Game.Modes.Boggle.Opponent;
using Tallyfern.Game.Modes.Boggle.Scoreboard;

namespace Tallyfern.Game.Modes.Boggle.Board;

/// <summary>The game view's buttons: a free hint that plays a word for the player, a pass, and leaving the game.</summary>
public sealed partial class BoggleBoard
{
    /// <summary>
    /// Plays one of the unplayed words for the player, from the dearer half of the list (the last when one or two
    /// are left); with none left the hint does nothing and the turn stays.
    /// </summary>
    public void OnHintClicked()
    {
        if (!isYourTurn) return;
        var unplayed = vaildsWords.Where(w => !foundedWords.ContainsKey(w.word)).ToList();
        int n = unplayed.Count;
        if (n == 0) return;
        var word = unplayed[HintIndex(n, Random)];
        if (FindWordPath(word.word) is not { } path) return;
        SubmitDrawnWord(false);
        EndPlayerTurn();
        playerStep++;
        ShowAnswerByPos(path, () =>
        {
            if (isOverTime) overTimeAnswerScore = word.score;
            showArea?.AddFindWords(word, BoggleSide.Player);
            foundedWords[word.word] = word.score;
            CheckGameState();
        });
    }

    /// <summary>Which of n unplayed words the hint plays: from n ÷ 2 to n − 2, the last when one or two are left.</summary>
    public static int HintIndex(int n, IBoggleRandom random) => n <= 2 ? n - 1 : random.Range(n / 2, n - 1);

    public void OnPassClicked()
    {
        if (!isYourTurn) return;
        SubmitDrawnWord(false);
        EndPlayerTurn();
        playerStep++;
        CheckGameState();
        BoggleAnalytics.Report("pass");
    }

    /// <summary>Asks whether to leave; the game goes on meanwhile.</summary>
    public void OnGoBackClicked()
    {
        DialogManager.ShowDialog(BoggleDialogNames.GoBack, null, DialogShowMode.kStack);
        BoggleAnalytics.Report("back");
    }
}

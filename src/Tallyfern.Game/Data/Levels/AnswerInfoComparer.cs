namespace Tallyfern.Game.Data.Levels;

/// <summary>The board's answer order: shorter words first, then alphabetical.</summary>
public sealed class AnswerInfoComparer : IComparer<AnswerInfo>
{
    public static readonly AnswerInfoComparer Instance = new();

    public int Compare(AnswerInfo? x, AnswerInfo? y) => AnswerInfo.Compare(x?.word, y?.word);
}

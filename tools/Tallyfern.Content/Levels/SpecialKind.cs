namespace Tallyfern.Content.Levels;

/// <summary>The one kind of special letters a level may carry.</summary>
internal enum SpecialKind
{
    None,
    Chains,
    RandomDecoys,
    FixedDecoys,
    GivenLetter,
}

/*
 * Links the page buttons to the page strip and shows the reader's position. A tap goes to
 * DicMoveArea, whose turn updates its own index and passes it back to ChangeIndex, so no current
 * page is stored here. Init must run first, because ChangeIndex takes the page total from the dots
 * it made.
 */
using System.Globalization;
using Tallyfern.Engine;

namespace Tallyfern.Game.Data.Words.Views;

/// <summary>The dictionary dialog's page label ("2 / 5"), page dots and previous / next buttons.</summary>
public sealed class DicPageArea : Behaviour
{
    public DicMoveArea? dicMoveArea;
    public Button? lastButton;
    public Button? nextButton;
    public Transform? dotArea;

    /// <summary>Builds one page dot.</summary>
    public Func<GameObject>? dotPre;

    // Part of the layout the dialog was drawn with; the dots show no current page.
    public Sprite? dotDark;
    public Sprite? dotBright;

    public Text? pageText;
    public readonly List<Image> dots = new();

    public void Init(int pageCount)
    {
        if (lastButton is not null) lastButton.OnClick.AddListener(OnLast);
        if (nextButton is not null) nextButton.OnClick.AddListener(OnNext);
        if (pageCount <= 0)
        {
            pageText?.GameObject.SetActive(false);
            return;
        }
        if (dotPre is null) return;
        for (int i = 0; i < pageCount; i++)
        {
            var dot = dotPre();
            dot.Transform.SetParent(dotArea ?? Transform, worldPositionStays: false);
            dot.SetActive(false);
            // The list's length becomes the label's page total, so a dot without an Image is not
            // counted.
            if (dot.GetComponent<Image>() is { } image) dots.Add(image);
        }
    }

    public void ChangeIndex(int index)
    {
        // With no dots the clamp's upper bound would be -1, below its lower bound 0, and
        // Math.Clamp would throw.
        if (dots.Count == 0) return;
        index = Math.Clamp(index, 0, dots.Count - 1);
        if (pageText is not null)
            pageText.Content = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", index + 1, dots.Count);
        // Of 5 pages, index 0 hides only the previous button and index 4 only the next; a single
        // page hides both.
        nextButton?.GameObject.SetActive(index < dots.Count - 1);
        lastButton?.GameObject.SetActive(index > 0);
    }

    private void OnLast() => dicMoveArea?.OnClickLastButton();

    private void OnNext() => dicMoveArea?.OnClickNextButton();
}

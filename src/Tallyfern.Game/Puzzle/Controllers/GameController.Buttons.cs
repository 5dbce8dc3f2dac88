using System.Globalization;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Data.Economy;
using Tallyfern.Game.Data.Levels;
using Tallyfern.Game.Data.Words.Views;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Storage;
using Tallyfern.Game.Puzzle.Dialogs;
using Tallyfern.Game.Puzzle.Effects;
using Tallyfern.Game.Puzzle.Hud;
using Tallyfern.Game.Puzzle.Pan;
using Tallyfern.Game.Puzzle.Rules;

namespace Tallyfern.Game.Puzzle.Controllers;

// The buttons beside the pan: found extra words fly to the extra-words button, which slides in from the left
// edge with each level; the free-coins button slides in from the right edge; the dictionary button defines the
// words shown so far.
public abstract partial class GameController<TLevel, TAnswer>
{
    /// <summary>Where the free-coins button rests: its centre this far in from the right edge.</summary>
    public const float FreeCoinsRestX = -73f;
    public const float FreeCoinsSlideSeconds = 0.35f;
    public const float FreeCoinsShowWait = 1.25f;
    public const float FreeCoinsHideWait = 1f;

    private Tweener? _bonusSlide;
    private Sequence? _bonusPulse;
    private Tweener? _freeCoinsSlide;

    /// <summary>Found extra words fly from the pan's word preview to the HUD's extra-words button and land on its target.</summary>
    public void FlyExtraWords(OperatingZone<AnswerInfo> pan, MainHud hud)
    {
        extraWordPrefab = ExtraWordBonusTemplate.Path;
        bonusBeginPoint = pan.recognizer?.wordPreview?.RectTransform;
        if (hud.extraButton is not { } extra) return;
        bonusEndPoint = extra.GameObject.RectTransform;
        extraWordFlyTarget = extra.GameObject.Transform.Find(MainHudTemplate.FlyTargetName)?.GameObject.RectTransform;
    }

    /// <summary>
    /// A copy of the word preview swells over the pan, then shrinks into the extra-words button, which pulses as it
    /// lands. Scene objects can't be cloned, so the copy is a new pill built like the preview and given its letters.
    /// </summary>
    public void AnimateBonus(GameObject? template)
    {
        if (!bonusEndPoint.IsAlive()) return;
        if (!effectLayer.IsAlive() || !bonusBeginPoint.IsAlive())
        {
            Log.Error("The extra-word flight has no layer or starting point in this scene; the word does not fly.");
            return;
        }
        var copy = CopyOfPreview(template);
        var rt = copy.RectTransform!;
        var centre = new Vector2(0.5f, 0.5f);
        rt.SetAnchors(centre, centre);
        bonusBeginPoint!.SetAnchors(centre, centre);
        var t = copy.Transform;
        t.Position = bonusBeginPoint.Position;
        var target = extraWordFlyTarget;
        Tweens.Sequence()
            .Append(t.ScaleTo(new Vector3(3f, 3f, 1f), 0.3f))
            .Append(t.ScaleTo(Vector3.One, 0.3f))
            .Append(FlyTo(t, target, 0.5f))
            .Join(t.ScaleTo(new Vector3(0f, 0f, 1f), 0.5f))
            .InsertCallback(1f, () => PulseBonusButton(1.1f, Ease.InQuad, Ease.OutQuad))
            .OnComplete(() =>
            {
                GameObject.Destroy(copy);
                if (target.IsAlive()) target!.GameObject.SetActive(true);
                LocalPrefs.SetInt(GameRules.ExtraWordButtonKey, 1);
                LocalPrefs.Save();
            })
            .SetTarget(copy);
    }

    private GameObject CopyOfPreview(GameObject? template)
    {
        var source = template.IsAlive() ? template!.GetComponent<WordPreviewItem>() ?? template.GetComponentInChildren<WordPreviewItem>() : null;
        var layer = effectLayer!.GameObject;
        return (source.IsAlive() ? source!.CopyTo(layer, FlyingWordName) : PanTemplate.BuildPreviewItem(layer, FlyingWordName)).GameObject;
    }

    /// <summary>
    /// A coin bonus rises from a point and flies to the extra-words button, where its coins are paid. Coins are
    /// never lost: without a scene to fly in they are paid at once, and a flight cut short pays them as it goes.
    /// </summary>
    public void FlyExtraWordBonus(int coins, RectTransform? from)
    {
        if (coins <= 0) return;
        var bonus = effectLayer.IsAlive() && extraWordFlyTarget.IsAlive() && from.IsAlive() && extraWordPrefab is { } path
            ? Templates.Instantiate(path, effectLayer!.Transform)
            : null;
        if (bonus is null)
        {
            ConsumableManager.AddCredits(coins, true, true);
            return;
        }
        bonus.GetComponent<ExtraWordBonus>()?.SetCount(coins);
        var owed = bonus.AddComponent<OwedCredits>();
        owed.amount = coins;
        var t = bonus.Transform;
        t.Position = from!.Position;
        Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(FlyTo(t, extraWordFlyTarget, 1f))
            .Join(t.ScaleTo(Vector3.One, 0.5f))
            .OnComplete(() =>
            {
                GameObject.Destroy(bonus);
                owed.Pay();
            })
            .SetTarget(bonus);
    }

    /// <summary>
    /// Moves a flying object onto a target that may itself be moving (the button slides in and out); a target
    /// destroyed on the way leaves the flight to end where the target was last seen.
    /// </summary>
    private static Tweener FlyTo(Transform flyer, RectTransform? target, float duration)
    {
        var start = flyer.Position;
        var end = target.IsAlive() ? target!.Position : start;
        return Tweens.To(static () => 0f, progress =>
            {
                if (target.IsAlive()) end = target!.Position;
                flyer.Position = Vector3.Lerp(start, end, progress);
            }, 1f, duration, flyer)
            .OnStart(() => start = flyer.Position);
    }

    /// <summary>The extra-words button swells and settles; a new pulse takes over from one still running.</summary>
    private void PulseBonusButton(float peak, Ease up, Ease down)
    {
        if (!bonusEndPoint.IsAlive()) return;
        var t = bonusEndPoint!;
        _bonusPulse?.Kill();
        _bonusPulse = Tweens.Sequence()
            .Append(t.ScaleTo(new Vector3(peak, peak, 1f), 0.2f).SetEase(up))
            .Append(t.ScaleTo(Vector3.One, 0.2f).SetEase(down))
            .SetTarget(t);
    }

    /// <summary>The extra-words button waits off the left edge, then slides to where it rests.</summary>
    public void ShowBonusButtonAnim()
    {
        if (!bonusEndPoint.IsAlive()) return;
        var t = bonusEndPoint!;
        _bonusSlide?.Kill();
        t.AnchoredPosition = new Vector2(-bonusButtonSize.X / 2f, bonusButtonPos.Y);
        _bonusSlide = t.AnchorMoveXTo(bonusButtonPos.X, BonusSlideSeconds).SetDelay(BonusShowWait).SetEase(Ease.OutBack);
    }

    /// <summary>The extra-words button slides back off the left edge.</summary>
    public void HideBonusButtonAnim()
    {
        if (!bonusEndPoint.IsAlive()) return;
        var t = bonusEndPoint!;
        _bonusSlide?.Kill();
        _bonusSlide = t.AnchorMoveXTo(-t.Size.X / 2f, BonusSlideSeconds).SetDelay(BonusHideWait).SetEase(Ease.InBack);
    }

    /// <summary>
    /// The free-coins button waits just off the right edge, then slides to where it rests. It runs on unscaled
    /// time, so a paused game still brings it in.
    /// </summary>
    public void ShowFreeCoinsAnim()
    {
        if (!freeCoinsButton.IsAlive() || freeCoinsButton!.GameObject.RectTransform is not { } t) return;
        _freeCoinsSlide?.Kill();
        t.AnchoredPosition = new Vector2(t.Size.X / 2f, t.AnchoredPosition.Y);
        _freeCoinsSlide = t.AnchorMoveXTo(initFreeCoinsBtnX, FreeCoinsSlideSeconds).SetDelay(FreeCoinsShowWait).SetEase(Ease.OutBack)
            .SetUpdate(true).OnComplete(LogFreeCoinsButton);
    }

    /// <summary>Where the button came to rest, so a smoke run can press it for real. Once a level, never per frame.</summary>
    private void LogFreeCoinsButton()
    {
        if (!freeCoinsButton.IsAlive() || freeCoinsButton!.GameObject.RectTransform is not { } t) return;
        var at = Screen.WorldToScreen(t.WorldCenter);
        Log.Info($"The free-coins button rests at {at.X.ToString("F0", CultureInfo.InvariantCulture)},{at.Y.ToString("F0", CultureInfo.InvariantCulture)}.");
    }

    /// <summary>The free-coins button slides back off the right edge, on unscaled time.</summary>
    public void HideFreeCoinsAnim()
    {
        if (!freeCoinsButton.IsAlive() || freeCoinsButton!.GameObject.RectTransform is not { } t) return;
        _freeCoinsSlide?.Kill();
        _freeCoinsSlide = t.AnchorMoveXTo(t.Size.X / 2f, FreeCoinsSlideSeconds).SetDelay(FreeCoinsHideWait).SetEase(Ease.InBack).SetUpdate(true);
    }

    /// <summary>The words of the answers shown so far, in board order.</summary>
    public virtual List<string> GetShowAnswers()
    {
        var words = new List<string>();
        if (AnswerBoard is not { } board || !board.IsAlive()) return words;
        foreach (var answer in board.wordAnswers)
            if (answer.IsShown && answer.answerInfo?.word is { Length: > 0 } word) words.Add(word);
        return words;
    }

    /// <summary>The dictionary button: the definitions of the words shown so far.</summary>
    protected virtual void OnDictionaryClicked() => ShowDictionary(GetShowAnswers());

    protected static void ShowDictionary(List<string> words)
    {
        if (words.Count > 0) DialogManager.ShowDialog(DictionaryDialog.DialogTemplateName, new DictionaryContext(words), DialogShowMode.kStack);
    }
}

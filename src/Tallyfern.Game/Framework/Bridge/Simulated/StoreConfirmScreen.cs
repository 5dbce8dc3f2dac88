using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Bridge.Simulated;

/// <summary>
/// The simulated store's purchase sheet ("Buy 1000 Coins for $4.99?"): the player buys or cancels; the back key
/// cancels. It belongs to the store, not to the game: above the game's loading indicator and dialogs, off their
/// stack, across scene changes; quitting while it shows answers nothing, as nothing was bought. The answer goes out at
/// once, and the sheet then says for <see cref="OutcomeSeconds"/> how it ended, still taking every touch, as a
/// phone's sheet does: a second quick tap on Buy lands on the sheet, not on the buy button of the game beneath it.
/// </summary>
public sealed class StoreConfirmScreen : SimulatedScreen
{
    public const string Title = "Simulated store";
    public const float OutcomeSeconds = 1.2f;
    public const string BoughtText = "Payment complete";
    public const string CancelledText = "Purchase cancelled";

    private Action<bool>? _answer;
    private float _outcomeLeft = -1f;

    public Button BuyButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    /// <summary>The sheet on screen, if any (the store asks about one purchase at a time).</summary>
    public static StoreConfirmScreen? Current => GameServices.Find<StoreConfirmScreen>();

    /// <summary>The sku asked about.</summary>
    public string Sku { get; private set; } = "";

    public Text Question { get; private set; } = null!;

    public static StoreConfirmScreen Open(string sku, string question, Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        // A second purchase while one is asked about cancels the first, as a new sheet would replace it.
        if (Current.IsAlive()) Current!.Answer(false);
        var screen = Build<StoreConfirmScreen>("SimulatedStore", Title, out var panel);
        screen._answer = answer;
        screen.Sku = sku;
        screen.Question = Message(panel, "Question", question, 90f);
        DialogKit.Label(panel.GameObject, "Note", "Nothing is charged: this store stands in for a real one.",
            DialogKit.BodyFont, TypeScale.Caption, Palette.TextDark, new Vector2(0f, -20f), new Vector2(740f, 80f));
        screen.BuyButton = DialogKit.Button(panel.GameObject, "BuyButton", "Buy", ThemeAssets.ButtonPrimary,
            new Vector2(-190f, -200f), new Vector2(340f, 150f));
        screen.CancelButton = DialogKit.Button(panel.GameObject, "CancelButton", "Cancel", ThemeAssets.ButtonSecondary,
            new Vector2(190f, -200f), new Vector2(340f, 150f));
        screen.BuyButton.OnClick.AddListener(() => screen.Answer(true));
        screen.CancelButton.OnClick.AddListener(() => screen.Answer(false));
        screen.GameObject.Runtime.SetService(screen);
        return screen;
    }

    /// <summary>A sheet that has answered shows its outcome for a moment, then goes.</summary>
    protected override void Update()
    {
        base.Update();
        if (_outcomeLeft < 0f) return;
        _outcomeLeft -= Time.UnscaledDeltaTime;
        if (_outcomeLeft <= 0f) Finish(static () => { });
    }

    /// <summary>Cancels while it asks; once it has answered, the key only goes no further.</summary>
    protected override void OnBackKey() => Answer(false);

    protected override void OnDestroy()
    {
        GameObject.Runtime.RemoveService(this);
        base.OnDestroy();
    }

    private void Answer(bool buy)
    {
        GameObject.Runtime.RemoveService(this);
        var answer = _answer;
        _answer = null;
        if (answer is null) return;
        Log.Info($"Simulated store: the player {(buy ? "bought" : "cancelled")} '{Sku}'.");
        Question.Content = buy ? BoughtText : CancelledText;
        BuyButton.GameObject.SetActive(false);
        CancelButton.GameObject.SetActive(false);
        _outcomeLeft = OutcomeSeconds;
        Report(() => answer(buy));
    }
}

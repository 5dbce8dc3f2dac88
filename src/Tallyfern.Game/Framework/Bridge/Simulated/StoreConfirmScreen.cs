using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Framework.Bridge.Simulated;

/// <summary>
/// The simulated store's purchase sheet ("Buy 1000 Coins for $4.99?"): the player buys or cancels; the back key
/// cancels. It belongs to the store, not to the game: above the game's loading indicator and dialogs, off their
/// stack, across scene changes; quitting while it shows answers nothing, as nothing was bought.
/// </summary>
public sealed class StoreConfirmScreen : SimulatedScreen
{
    public const string Title = "Simulated store";

    private Action<bool>? _answer;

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
        Finish(() => answer(buy));
    }
}

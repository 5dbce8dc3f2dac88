/*
 * Ties each Boggle dialog name to the function that builds its object tree, so the dialog can
 * later be made from its template path. Register passes the four names and builders through Add,
 * which forms the path and stores the pair. The two builders here create a framed panel, fill its
 * view and put the buttons into the dialog component's public fields. The component attaches its
 * click handlers to those fields in SetContext, so they must be set by then.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Modes.Boggle.Dialogs;

/// <summary>Registers the four Boggle dialogs; the go-back and help dialogs are framed panels built here.</summary>
public static class BoggleDialogTemplates
{
    /// <summary>
    /// Plain text with its numbers typed in: the 100 coins repeat BoggleMatchDialog.Pot, so a
    /// change there must be made here too.
    /// </summary>
    public const string HelpText =
        "Take turns with your opponent on the same 16 dice.\n\n" +
        "Drag across neighbouring dice, in any direction, to spell a word of three letters or more. Each die counts once a word.\n\n" +
        "Longer words score more: 3–4 letters 1, 5 letters 2, 6 letters 3, 7 letters 5, 8 or more 11. Qu counts as two letters.\n\n" +
        "You have 30 seconds a turn. Stuck? Take a free hint, or pass.\n\n" +
        "First to 10 points after equal turns wins the pot of 100 coins. A tie goes to overtime.";

    public static void Register(Runtime runtime)
    {
        Add(runtime, BoggleDialogNames.Match, BoggleMatchDialogTemplate.Build);
        Add(runtime, BoggleDialogNames.Result, BoggleResDialogTemplate.Build);
        Add(runtime, BoggleDialogNames.GoBack, BuildGoBack);
        Add(runtime, BoggleDialogNames.Help, BuildHelp);
    }

    private static void Add(Runtime runtime, string name, Func<GameObject> build)
    {
        // TemplateFolder is a format string that takes the dialog's name.
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, DialogManager.TemplateFolder, name);
        // The first builder registered for a path stays, so calling Register again changes
        // nothing.
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, build);
    }

    private static GameObject BuildGoBack()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<BoggleGoBackDialog>(BoggleDialogNames.GoBack, new Vector2(880f, 760f), "Leave the duel?");
        dialog.closeButton = close;
        var icon = DialogKit.Label(view.GameObject, "Icon", Icons.Coin, DialogKit.IconFont, TypeScale.Hero, Palette.CoinGold, new Vector2(0f, 150f), new Vector2(200f, 160f));
        icon.Wrap = false;
        var body = DialogKit.Label(view.GameObject, "Message", "If you leave now, the game counts as lost\nand your 50 coins stay in the pot.",
            DialogKit.BodyFont, TypeScale.Body, Palette.TextBody, new Vector2(0f, -10f), new Vector2(760f, 150f));
        body.LineSpacing = 1.1f;
        // The dialog skips a null button without an error, so a field left unset here would give a
        // button that does nothing. Centred at 190 and 380 wide, this one starts at x 0; Leave
        // ends at -60, which keeps 60 units between them.
        dialog.cancelButton = DialogKit.Button(view.GameObject, "CancelButton", "Keep playing", ThemeAssets.ButtonPrimary, new Vector2(190f, -230f), new Vector2(380f, 150f));
        dialog.goHomeButton = DialogKit.Button(view.GameObject, "GoHomeButton", "Leave", ThemeAssets.ButtonSecondary, new Vector2(-210f, -230f), new Vector2(300f, 150f));
        return root;
    }

    private static GameObject BuildHelp()
    {
        var (root, dialog, view, _, close) = DialogKit.Framed<BoggleHelpDialog>(BoggleDialogNames.Help, new Vector2(920f, 1320f), "How to play");
        dialog.closeButton = close;
        // The rules are the dialog's own page, a child of its template.
        DialogKit.RulesPage(view.GameObject, "HelpPage", "Rules", HelpText, new Vector2(0f, 10f), new Vector2(800f, 980f));
        dialog.okButton = DialogKit.Button(view.GameObject, "OkButton", "Got it", ThemeAssets.ButtonPrimary, new Vector2(0f, -560f), new Vector2(380f, 140f));
        return root;
    }
}

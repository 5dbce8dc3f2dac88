/*
 * Builds the login and logout buttons under a given parent, putting the visible button, its
 * MButton and its behaviour on one object. The behaviour shows or hides that whole object as the
 * login state changes.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Data.Login;

/// <summary>The login and logout buttons, as any page places them.</summary>
public static class LoginButtonTemplate
{
    public static readonly Vector2 Size = new(520f, 150f);

    /// <summary>
    /// The connect dialog places its button through this method.
    /// </summary>
    public static LoginButton BuildLogin(GameObject parent, Vector2 at)
    {
        var button = DialogKit.Button(parent, "LoginButton", "Log in", ThemeAssets.ButtonSecondary, at, Size);
        var icon = DialogKit.Label(button.GameObject, "Icon", Icons.User, DialogKit.IconFont, TypeScale.Icon, Palette.TextLight,
            new Vector2(-170f, 6f), new Vector2(80f, 80f));
        icon.Alignment = TextAnchor.MiddleCenter;
        var login = button.GameObject.AddComponent<LoginButton>();
        // LoginButton attaches its press listener through loginBtn, so without this link a press
        // would not start a login.
        login.loginBtn = button.GameObject.AddComponent<MButton>();
        return login;
    }

    public static LogOutButton BuildLogout(GameObject parent, Vector2 at)
    {
        var button = DialogKit.Button(parent, "LogOutButton", "Log out", ThemeAssets.ButtonWhite, at, Size);
        // The caption is looked up among the children, and a button without one is left as it is.
        if (button.GameObject.GetComponentInChildren<Text>() is { } caption)
        {
            caption.Color = Palette.TextDark;
            caption.Effect = TextEffect.None;
        }
        var logout = button.GameObject.AddComponent<LogOutButton>();
        // LogOutButton listens for presses and plays its click animation through this link.
        logout.logoutBtn = button.GameObject.AddComponent<MButton>();
        return logout;
    }
}

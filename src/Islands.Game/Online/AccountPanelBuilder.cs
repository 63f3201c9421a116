/*
 * Builds the account panel's whole object tree in one pass and hands its parts to a single
 * GameLogin, which Build returns. The sign-in panel, registration panel and connection notice are
 * sibling groups under one root, so each can be shown or hidden alone. Build stores the groups,
 * input fields and message texts in the login's fields, while the two helpers make the rows and
 * buttons. Only the sign-in panel is left active at the end.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;
using Islands.Game.Saves;

namespace Islands.Game.Online;

/// <summary>
/// The title's account panel: the sign-in and registration panels in one frame at the screen's centre, and
/// the connection notice below it. <see cref="GameLogin"/> lives on its own object beside them, so that its
/// requests go on while the panel is hidden.
/// </summary>
public static class AccountPanelBuilder
{
    public const string PanelName = "AccountPanel";
    const float Depth = 20f;
    static readonly Vector2 FrameSize = new(0.4f, 0.62f);
    /// <summary>
    /// Rows must stay more than 0.065 apart: registration's 0.08 spacing leaves a gap of 0.015.
    /// </summary>
    static readonly Vector2 FieldSize = new(0.3f, 0.065f);
    static readonly Vector2 ButtonSize = new(0.14f, 0.07f);

    public static GameLogin Build()
    {
        var login = new GameObject("_GameLogin").AddComponent<GameLogin>();
        // With the root at (0, 0), the panels' positions read as viewport fractions; only the root
        // carries Depth.
        var root = UiKit.Group(PanelName, null, Vector2.Zero, Depth);
        login.AccountPanel = root;

        var signIn = UiKit.Group("LoginPanel", root.Transform, Vector2.Zero);
        // The title band takes min(0.11, 0.62 * 0.2) = 0.11, so the content's centre is at y 0.55
        // - 0.055 = 0.495 and its height is 0.48. Row offsets count from that centre and must stay
        // within 0.24 of it.
        var parts = UiKit.Frame(signIn.Transform, "Sign in", new Vector2(0.5f, 0.55f), FrameSize, 0f, closeButton: false);
        login.LoginPanel = signIn;
        login.LoginEmail = Field(parts.Content, "LoginEmail", 0.17f, "E-mail", masked: false);
        login.LoginPassword = Field(parts.Content, "LoginPassword", 0.08f, "Password", masked: true);
        login.LoginPassword.Submitted += _ => login.Login();
        login.LoginError = UiKit.Text(parts.Content, "LoginError", new Vector2(0f, 0.005f), "", UiKit.SmallFont, color: new Color(1f, 0.55f, 0.45f));
        Button(parts.Content, "LoginButton", new Vector2(-0.075f, -0.08f), "Sign in", login, GameLoginButton.Operation.Login);
        Button(parts.Content, "OpenRegisterButton", new Vector2(0.075f, -0.08f), "Register", login, GameLoginButton.Operation.OpenRegister);
        Button(parts.Content, "GuestButton", new Vector2(0f, -0.17f), "Play as guest", login, GameLoginButton.Operation.GuestLogin, wide: true);

        var register = UiKit.Group("RegisterPanel", root.Transform, Vector2.Zero);
        // Reusing the variable is harmless, since the login already holds the sign-in objects it
        // needs.
        parts = UiKit.Frame(register.Transform, "Register", new Vector2(0.5f, 0.55f), FrameSize, 0f, closeButton: false);
        login.RegisterPanel = register;
        login.RegisterEmail = Field(parts.Content, "RegisterEmail", 0.19f, "E-mail", masked: false);
        login.RegisterPassword = Field(parts.Content, "RegisterPassword", 0.11f, "Password", masked: true);
        login.ConfirmPassword = Field(parts.Content, "ConfirmPassword", 0.03f, "Repeat the password", masked: true);
        login.ConfirmPassword.Submitted += _ => login.Register();
        login.ErrorMessage = UiKit.Text(parts.Content, "ErrorMessage", new Vector2(0f, -0.04f), "", UiKit.SmallFont, color: new Color(1f, 0.55f, 0.45f));
        Button(parts.Content, "RegisterButton", new Vector2(-0.075f, -0.12f), "Register", login, GameLoginButton.Operation.Register);
        Button(parts.Content, "BackButton", new Vector2(0.075f, -0.12f), "Back", login, GameLoginButton.Operation.OpenLogin);
        register.SetActive(false);

        var notice = UiKit.Group("ConnectionPanel", root.Transform, Vector2.Zero);
        // The shade spans y 0.06 to 0.20, clear of the frames, whose lower edge is at 0.24.
        UiKit.Picture(notice.Transform, "Background", new Vector2(0.5f, 0.13f), new Vector2(0.5f, 0.14f), KitArt.Shade, 0f);
        login.ConnectionPanel = notice;
        login.ConnectionMessage = UiKit.Text(notice.Transform, "ConnectionMessage", new Vector2(0.5f, 0.165f), "", UiKit.BodyFont);
        login.RetryBT = Button(notice.Transform, "RetryButton", new Vector2(0.42f, 0.1f), "Retry", login, GameLoginButton.Operation.TryAGain);
        login.GuestBT = Button(notice.Transform, "ConnectionGuestButton", new Vector2(0.58f, 0.1f), "Guest", login, GameLoginButton.Operation.GuestLogin);
        notice.SetActive(false);
        return login;
    }

    static UIInputField Field(Transform parent, string name, float y, string placeholder, bool masked)
    {
        var background = UiKit.Picture(parent, name, new Vector2(0f, y), FieldSize, KitArt.Slot, 1f);
        UiKit.Text(background.Transform, "Text", Vector2.Zero, "", UiKit.BodyFont);
        var field = background.GameObject.AddComponent<UIInputField>();
        field.Placeholder = placeholder;
        field.Masked = masked;
        // A longer address would fail EmailPattern.IsValid anyway; masked fields take the password
        // limit instead.
        field.CharacterLimit = masked ? 128 : EmailPattern.MaxLength;
        return field;
    }

    static GameObject Button(Transform parent, string name, Vector2 position, string caption, GameLogin login, GameLoginButton.Operation operation,
        bool wide = false)
    {
        // The wide size is 0.29, matching the outer edges of two normal buttons centred at -0.075
        // and 0.075.
        var size = wide ? new Vector2(ButtonSize.X * 2f + 0.01f, ButtonSize.Y) : ButtonSize;
        var button = UiKit.Button(parent, name, position, size, caption, 1f, fontRatio: UiKit.SmallFont);
        var action = button.AddComponent<GameLoginButton>();
        action.login = login;
        action.operation = operation;
        return button;
    }
}

using Islands.Engine;

namespace Islands.Game.Online;

/// <summary>A button of the account panel: on "ButtonAction" it calls its operation of the title's <see cref="GameLogin"/>.</summary>
public sealed class GameLoginButton : Behaviour
{
    public enum Operation { Login, Register, GuestLogin, OpenRegister, OpenLogin, TryAGain }

    public GameLogin? login;
    public Operation operation;

    public void ButtonAction()
    {
        if (login == null) return;
        switch (operation)
        {
            case Operation.Login: login.Login(); break;
            case Operation.Register: login.Register(); break;
            case Operation.GuestLogin: login.GuestLogin(); break;
            case Operation.OpenRegister: login.OpenRegister(); break;
            case Operation.OpenLogin: login.OpenLogin(); break;
            case Operation.TryAGain: login.TryAGain(); break;
        }
    }
}

namespace Tarnwick.Game.UI;

/// <summary>The same three ways to make an account, with the social sign-up put first.</summary>
public class SignUpFacebookRegisterView : SignUpCreateAccountView
{
}

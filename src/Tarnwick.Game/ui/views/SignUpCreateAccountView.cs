using Tarnwick.Game.Audio;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The ways to make an account, e-mail first: the sign-up form, the social sign-up, or back to login.</summary>
public class SignUpCreateAccountView : GenericViews
{
    public Button? facebookSignUpButton;
    public Button? createAccountButton;
    public Button? loginButton;

    protected override void OnCreated()
    {
        // Signing up socially is the social login: the network makes the account on the first visit.
        facebookSignUpButton?.OnClick.AddListener(() => { Sound(InterfaceSoundCollection.ButtonExit); Controller?.LoginFacebook(); });
        createAccountButton?.OnClick.AddListener(() => { Sound(InterfaceSoundCollection.Buttons); Controller?.Open((int)StartViewsEnum.RegistrationPanelView); });
        loginButton?.OnClick.AddListener(() => { Sound(InterfaceSoundCollection.Buttons); Controller?.Open((int)StartViewsEnum.LogInView); });
        base.OnCreated();
    }

    private static void Sound(InterfaceSoundCollection s) => SoundManager.Instance?.PlayInterfaceSound(s);

    private StartMenuWindowViewController? Controller => GetComponentInParent<StartMenuWindowViewController>();
}

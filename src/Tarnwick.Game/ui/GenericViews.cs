using Tarnwick.Game.Audio;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Base of every view: one view of a window is shown at a time; each starts hidden.</summary>
public class GenericViews : Component
{
    public string titleView = "";
    public GameObject? standardViewFrame;
    public Text? viewTextName;
    public Button? closeButton;
    public GameObject? backgroundViewGO;

    [NonSerialized] private bool closeWired;

    public void Display(bool value) => GameObject.SetActive(value);

    /// <summary>A button that runs <paramref name="action"/> with the interface click.</summary>
    public static void WireButton(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.AddListener(action);
        button.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons));
    }

    public virtual void Open()
    {
        Display(true);
        backgroundViewGO?.SetActive(true);
    }

    public virtual void Close()
    {
        backgroundViewGO?.SetActive(false);
        Display(false);
    }

    protected override void Awake() => OnCreated();

    /// <summary>Creation hook: every view starts hidden.</summary>
    protected virtual void OnCreated() => Close();

    protected override void OnEnable() => OnShown();

    protected override void OnDisable() => OnHidden();

    /// <summary>Shown hook: the close button plays its sound; the title widget shows the title.</summary>
    protected virtual void OnShown()
    {
        if (closeButton != null && !closeWired)
        {
            closeButton.OnClick.AddListener(PlayExit);
            closeWired = true;
        }
        if (viewTextName != null && titleView.Length > 0) viewTextName.Content = titleView;
    }

    protected virtual void OnHidden()
    {
    }

    private void PlayExit() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit);

    /// <summary>
    /// Logs in with the remembered login. Only the user name and the social id are ever kept (reading them
    /// removes a password or token an older file left behind), so a login starts only while the secret of an
    /// attempt is still in memory.
    /// </summary>
    public void Autologin()
    {
        var (username, id) = Online.Credentials.Read(Engine.Preferences);
        var net = Online.Net.Instance;
        var canLogIn = (username.Length > 0 && net?.passwordUser.Length > 0) || (id.Length > 0 && net?.fbToken.Length > 0);
        if (canLogIn) GUIManager.ShowStartWindow()?.Autologin();
    }
}

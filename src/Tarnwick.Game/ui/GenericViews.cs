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

    /// <summary>Logs in with remembered credentials; no login completes in this game, so it only reads them.</summary>
    public void Autologin()
    {
        var prefs = Engine.Preferences;
        _ = prefs.GetString("username");
        _ = prefs.GetString("password");
    }
}

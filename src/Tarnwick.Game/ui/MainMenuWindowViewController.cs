/*
 * Runs the main menu window: its background animation, its startup settings and its two drop-down
 * animations. OnEnable moves the background out of its intro whenever the window is enabled.
 * OnStarted calls MenuStartup.Apply first, then sets the sound and music defaults for a user who
 * has not had them yet. MenuStartup finds the achievements through IAchievementsBuilder, so a
 * scene without one still gets its volumes set.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.UI;

public class MainMenuWindowViewController : GenericViewController
{
    public const string MainMenuDropDown = "MainMenu_DropDown";
    public const string LoreMenuDropDown = "LoreMenu_DropDown";

    public Animation? Anim;

    [NonSerialized] private Animator? backgroundAnimator;

    protected override void OnEnable()
    {
        // Only a found animator is kept; a search that finds nothing is repeated on the next
        // enable.
        backgroundAnimator ??= Engine.FindWithTag(Tags.Background)?.GetComponentInChildren<Animator>();
        // A background already past its intro is left alone, so its loop does not restart.
        if (backgroundAnimator != null && backgroundAnimator.GetCurrentAnimatorStateInfo(0).IsName(BackgroundScene.IntroState))
            backgroundAnimator.Play(BackgroundScene.LoopState);
    }

    protected override void OnStarted()
    {
        MenuStartup.Apply(Engine);
        var user = GameManager.Instance?.UserGame;
        if (user != null && !user.FirstTimeMusicAndSound) FirstTimeMusicAndSoundsOn();
    }

    public void PlayMainMenuDropDownAnination() => DropDown(MainMenuDropDown);

    public void PlayLoreMenuDropDownAnimation() => DropDown(LoreMenuDropDown);

    private void DropDown(string name)
    {
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Chains);
        Anim?.PlayFromStart(name);
    }

    public void FirstTimeMusicAndSoundsOn()
    {
        var user = GameManager.Instance?.UserGame;
        if (user == null) return;
        user.SoundOn = true;
        user.MusicOn = true;
        // Marks the defaults as given, so OnStarted does not overwrite the user's later choices.
        user.FirstTimeMusicAndSound = true;
        MusicManager.Instance?.DisableMusic(true);
        SoundManager.Instance?.DisableSound(true);
    }
}

/// <summary>What the main menu and message windows do when they start: achievements, then the volumes.</summary>
public static class MenuStartup
{
    /// <summary>The achievements manager hooks in here once it exists.</summary>
    public static void Apply(Engine engine)
    {
        engine.Scene.Get<IAchievementsBuilder>()?.CreateAchivements();
        MusicManager.Instance?.SetMusicVolumeStartup();
        SoundManager.Instance?.SetSoundVolumeStartup();
    }
}

/// <summary>Builds the achievements table when a menu window starts.</summary>
public interface IAchievementsBuilder
{
    void CreateAchivements();
}

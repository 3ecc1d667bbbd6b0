using Tarnwick.Game.Audio;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Story;

/// <summary>
/// One picture sequence: a picture at a time with its caption, next to go on, skip to leave, and continue on
/// the last picture. The subclasses differ in what closing leads to.
/// </summary>
public class Story
{
    public GameObject? storyRoot;
    public Button? skipButton;
    public Button? continuuButton;
    public Button? nextButton;
    public Image? tapImage;
    public Image? imageStory;
    public List<Sprite> spritesStory = new();
    public byte currentIndex;

    /// <summary>The caption under each picture, in the pictures' order.</summary>
    public Text? captionText;
    public List<string> captions = new();

    /// <summary>Where the sequence is shown from; set by the controller before it starts the sequence.</summary>
    [NonSerialized] public StoryController? Controller;

    [NonSerialized] private bool skipSoundWired;

    public bool IsOpen => storyRoot is { ActiveSelf: true };

    public int PictureCount => spritesStory.Count;

    public virtual void Init()
    {
        InitStory();
        AddListeners();
    }

    public virtual void Open()
    {
        InitStory();
        storyRoot?.SetActive(true);
        if (skipButton != null && !skipSoundWired)
        {
            skipButton.OnClick.AddListener(PlayExit);
            skipSoundWired = true;
        }
        if (Controller?.storycampaignOutro.IsOpen == true) Show(continuuButton, true);
        if (tapImage != null && !tapImage.GameObject.ActiveSelf) tapImage.GameObject.SetActive(true);
        Focus();
    }

    public virtual void Close()
    {
        InitStory();
        storyRoot?.SetActive(false);
    }

    public virtual void AddListeners()
    {
        nextButton?.OnClick.AddListener(NextImage);
        skipButton?.OnClick.AddListener(Close);
        continuuButton?.OnClick.AddListener(Close);
    }

    /// <summary>Back to the first picture, skip shown, continue hidden.</summary>
    public virtual void InitStory()
    {
        Show(skipButton, true);
        Show(continuuButton, false);
        Show(nextButton, true);
        currentIndex = 0;
        ShowPicture();
    }

    public virtual void NextImage()
    {
        if (currentIndex + 1 < spritesStory.Count) currentIndex++;
        ShowPicture();
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);
        if (currentIndex + 1 < spritesStory.Count) return;
        Show(skipButton, false);
        Show(continuuButton, true);
        // Continue takes next's place on the last picture.
        Show(nextButton, false);
        if (tapImage != null && tapImage.GameObject.ActiveSelf) tapImage.GameObject.SetActive(false);
        Focus();
    }

    private void ShowPicture()
    {
        if (spritesStory.Count == 0) return;
        var i = Math.Min(currentIndex, spritesStory.Count - 1);
        if (imageStory != null) imageStory.Sprite = spritesStory[i];
        if (captionText != null) captionText.Content = i < captions.Count ? captions[i] : "";
    }

    /// <summary>Enter presses the button that moves the story on.</summary>
    private void Focus()
    {
        if (!IsOpen) return;
        var target = continuuButton is { GameObject.ActiveSelf: true } ? continuuButton : nextButton is { GameObject.ActiveSelf: true } ? nextButton : null;
        target?.Select();
    }

    protected static void Show(Button? button, bool value) => button?.GameObject.SetActive(value);

    private static void PlayExit() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit);

    protected static Progression.UserGame? Profile => GameManager.Instance?.UserGame;
}

/*
 * Draws one achievement as an entry on the list. Fill copies the texts, then picks colours,
 * picture, badge and share button by the unlocked flag, taking the tints and rank sprites from the
 * AchievementsView passed in. The view calls it when it creates the entry and again when the
 * achievement's flag no longer equals shownUnlocked, where Fill records the state it last drew.
 */
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>One feat on the achievements screen: framed by its rank once unlocked, greyed while locked.</summary>
public class AchievementGUI : Component
{
    public Image? frame;
    public Image? picture;
    /// <summary>Stars by the feat's rank (one to three), shown once it is earned.</summary>
    public Image? rankImage;
    public Text? title;
    public Text? message;
    public Button? shareButton;
    public GameObject? sharePanel;

    [NonSerialized] public Achievement? achievement;
    [NonSerialized] public bool shownUnlocked;

    public void Fill(Achievement a, AchievementsView view)
    {
        achievement = a;
        shownUnlocked = a.IsUnlocked;
        if (title != null) title.Content = a.TitleAchivement;
        if (message != null) message.Content = a.MessageAchivement;
        if (a.IsUnlocked)
        {
            if (frame != null) frame.Color = view.RankColor(AchievementsView.FrameRank(a.Name));
            // An empty image name leaves the picture as it is; white takes off the grey tint that
            // a locked fill puts on.
            if (picture != null && a.ImageAchievement.Length > 0) { picture.Sprite = Engine.Sprite(a.ImageAchievement); picture.Color = Color.White; }
            if (title != null) title.Color = view.titleColor;
            if (message != null) message.Color = view.contentColor;
            if (shareButton != null) shareButton.Interactable = true;
            var rank = (int)AchievementsView.FrameRank(a.Name);
            // The rank is the array index. A rank past the end keeps the sprite already there,
            // while the badge is still switched on below.
            if (rankImage != null && rank < view.rankSprites.Length) rankImage.Sprite = view.rankSprites[rank];
            rankImage?.GameObject.SetActive(true);
        }
        else
        {
            if (picture != null && a.ImageAchievementLoked.Length > 0) { picture.Sprite = Engine.Sprite(a.ImageAchievementLoked); picture.Color = view.greyColor; }
            if (title != null) title.Color = view.greyColor;
            if (message != null) message.Color = view.greyColor;
            if (shareButton != null) shareButton.Interactable = false;
            rankImage?.GameObject.SetActive(false);
        }
    }
}

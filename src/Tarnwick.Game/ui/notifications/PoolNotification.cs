using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The elders' poll: choosing an option enables the vote; voting records that the player answered.</summary>
public class PoolNotification : Notification
{
    public Button? castVoteButton;
    public Toggle?[] poolRadioButtons = [];
    public Image? poolImage;

    /// <summary>Run after the answer is recorded (the campaign map drops its poll button).</summary>
    [System.NonSerialized] public Action? Answered;

    public override void Init()
    {
        base.Init();
        foreach (var t in poolRadioButtons) t?.OnValueChanged.AddListener(_ => RefreshVote());
        castVoteButton?.OnClick.AddListener(Send);
        RefreshVote();
    }

    public void RefreshVote()
    {
        if (castVoteButton != null) castVoteButton.Interactable = poolRadioButtons.Any(t => t?.IsOn == true);
    }

    public void Send()
    {
        var user = GameManager.Instance?.UserGame;
        if (user != null) user.IsPoll = true;
        Answered?.Invoke();
        user?.Save();
        Close();
    }

    public void ShowPoll()
    {
        foreach (var t in poolRadioButtons) t?.SetIsOnWithoutNotify(false);
        RefreshVote();
        Show();
    }
}

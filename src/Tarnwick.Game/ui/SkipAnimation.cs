using Tarnwick.Game.Audio;
using Tarnwick.Game.Online;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.UI;

/// <summary>On the menu background's intro state: starts the start-menu music; a press skips the intro once the data is loaded.</summary>
public class SkipAnimation : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        MusicManager.Instance?.PlayMusic(MusicManager.MusicCollection.StartMenuMusic);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (Net.Instance?.IsCompleted != true) return;
        if (animator.Engine.Input.GetMouseButtonDown(0)) animator.Play(BackgroundScene.LoopState);
    }
}

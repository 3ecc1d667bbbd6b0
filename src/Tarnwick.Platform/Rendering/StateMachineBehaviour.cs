namespace Tarnwick.Platform.Rendering;

/// <summary>
/// A hook attached to an animator state. Each animator gets its own instance of every behaviour of its
/// controller, so a behaviour may keep state of its own.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>The state has just become current.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Every update of the animator while the state is current.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The state is being left.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}

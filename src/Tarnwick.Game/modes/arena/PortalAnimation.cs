/*
 * CurrentState carries a portal through opening, opened and collapsing, and the two coroutines
 * coordinate through it. Start plays the opening and queues the swirl to follow; ClosePortal plays
 * the collapse, then hides the renderer and switches the object off.
 */
using System.Collections;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Arena;

/// <summary>A portal's life: it opens, swirls while invaders step out, and collapses when the next one opens.</summary>
public class PortalAnimation : Component
{
    public const string Open = "Portal_Open";
    public const string Opened = "Portal_Opened";
    public const string Collapse = "Portal_Destroy";

    public Animation? anim;

    /// <summary>The animation playing now.</summary>
    public string CurrentState { get; private set; } = "";

    protected override void Start()
    {
        anim ??= GetComponent<Animation>();
        Play(Open);
        StartCoroutine(PlayPortalOpened());
    }

    public IEnumerator PlayPortalOpened()
    {
        yield return new WaitUntil(() => CurrentState == Open);
        var length = anim?[Open]?.Length ?? 0f;
        if (length > 0) yield return new WaitForSeconds(length);
        // If ClosePortal ran during the wait, the state is already Collapse and the swirl must not
        // replace it.
        if (CurrentState == Open) Play(Opened);
    }

    public IEnumerator ClosePortal(SpriteRenderer? renderer)
    {
        Play(Collapse);
        var length = anim?[Collapse]?.Length ?? 0f;
        // A missing clip counts as length 0, so the portal then closes without waiting.
        if (length > 0) yield return new WaitForSeconds(length);
        if (renderer != null && !renderer.IsDestroyed) renderer.Enabled = false;
        GameObject.SetActive(false);
    }

    private void Play(string state)
    {
        CurrentState = state;
        anim?.PlayFromStart(state);
    }
}

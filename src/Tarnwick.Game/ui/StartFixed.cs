using System.Collections;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Scrolls a list back to its top shortly after it is shown.</summary>
public class StartFixed : Component
{
    public Scrollbar? Scrollbar;

    protected override void OnEnable() => StartCoroutine(ToTop());

    private IEnumerator ToTop()
    {
        yield return new WaitForSeconds(0.1f);
        if (Scrollbar != null) Scrollbar.Value = 1f;
    }
}

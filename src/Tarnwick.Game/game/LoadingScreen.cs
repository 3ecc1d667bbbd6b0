/*
 * Loads the scene numbered loadLevel through a coroutine begun in Start, which looks once a frame
 * whether the load is done.
 */
using System.Collections;
using Tarnwick.Platform;

namespace Tarnwick.Game;

/// <summary>Scene 0: it only loads scene 1.</summary>
public class LoadingScreen : Component
{
    private int loadLevel = 1;

    protected override void Start()
    {
        if (loadLevel >= 0) StartCoroutine(Load());
    }

    private IEnumerator Load()
    {
        var op = Engine.Scenes.LoadSceneAsync(loadLevel);
        while (!op.IsDone) yield return null;
    }
}

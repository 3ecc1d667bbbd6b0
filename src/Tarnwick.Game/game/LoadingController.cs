/*
 * Shows or hides the loading overlay and sets the game window's canvases the opposite way.
 * IsLoading picks the black or the map picture, then hands a living game window to SetCanvasOnOff.
 * That method alternates, with localCanvas telling which call is due: one gathers the canvases and
 * sets them, the next sets those same canvases and empties the list.
 */
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game;

/// <summary>The loading overlay; while it shows, the battle's interface is switched off.</summary>
public class LoadingController : Singleton<LoadingController>
{
    public GameObject? loadingController;
    public GameObject? imageBlack;
    public GameObject? imageMap;
    private List<Canvas> canvases = new();
    private bool localCanvas;

    public void IsLoading(bool value, bool isBlack)
    {
        if (loadingController == null) return;
        loadingController.SetActive(value);
        imageBlack?.SetActive(isBlack);
        imageMap?.SetActive(!isBlack);
        var game = GUIManager.GameWindow;
        if (game.IsAlive()) SetCanvasOnOff(game!.GameObject, !value);
    }

    public void SetCanvasOnOff(GameObject gameWindow, bool setOn)
    {
        if (!localCanvas)
        {
            // Asked only on a gathering call; leaving here keeps localCanvas false, so the next
            // call gathers afresh.
            if (HordeLoseViewShown?.Invoke() == true) return;
            foreach (var c in gameWindow.GetComponentsInChildren<Canvas>(includeInactive: true))
            {
                c.Enabled = setOn;
                canvases.Add(c);
            }
            localCanvas = true;
            return;
        }
        foreach (var c in canvases)
        {
            if (c.IsDestroyed)
            {
                Log.Log("couldn't find any canvases");
                canvases.Clear();
                return;
            }
            c.Enabled = setOn;
        }
        canvases.Clear();
        localCanvas = false;
    }

    /// <summary>The horde lose view answers here once it exists; while it shows, canvases stay as they are.</summary>
    [NonSerialized] public Func<bool>? HordeLoseViewShown;
}

using System.Collections;
using Tarnwick.Platform;

namespace Tarnwick.Game.Online;

/// <summary>
/// Waits for an answer of the account layer with the loading overlay up. No server answers in this game, so
/// every wait ends after <see cref="Net.AnswerTimeoutSeconds"/> real seconds: the overlay goes, the secrets of
/// the attempt are dropped, the offline message shows and the view falls back to its empty state.
/// </summary>
public static class OnlineWait
{
    /// <summary>Starts the wait on the account layer, which outlives windows; null without one.</summary>
    public static Coroutine? Start(Func<bool> answered, Action? onAnswer = null, Action? onNoAnswer = null)
    {
        var net = Net.Instance;
        if (net == null) return null;
        LoadingController.Instance?.IsLoading(true, true);
        return net.StartCoroutine(Run(net, answered, onAnswer, onNoAnswer));
    }

    private static IEnumerator Run(Net net, Func<bool> answered, Action? onAnswer, Action? onNoAnswer)
    {
        var started = net.Engine.Clock.UnscaledTime;
        while (!answered() && net.Engine.Clock.UnscaledTime - started < Net.AnswerTimeoutSeconds)
            yield return null;
        LoadingController.Instance?.IsLoading(false, true);
        if (answered())
        {
            onAnswer?.Invoke();
            yield break;
        }
        // Nothing came: forget the attempt (its password included) and carry on offline.
        net.ResetResponses();
        onNoAnswer?.Invoke();
        CheckInternet.Instance?.PlayingOffline(forceShowMessage: true);
    }
}

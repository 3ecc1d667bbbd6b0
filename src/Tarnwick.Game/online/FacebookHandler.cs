using Tarnwick.Platform;

namespace Tarnwick.Game.Online;

/// <summary>Pauses the game while the social network's overlay covers it.</summary>
public class FacebookHandler : Singleton<FacebookHandler>
{
    public void OnHideUnity(bool isGameShown)
    {
        if (isGameShown)
        {
            if (Engine.Scene.Get<LoginSignupController>() != null) LoadingController.Instance?.IsLoading(false, true);
            Engine.Clock.TimeScale = 1;
        }
        else Engine.Clock.TimeScale = 0;
    }

    // The social library's callback keeps its name.
#pragma warning disable IDE1006
    public void onInitComplete()
    {
    }

#pragma warning restore IDE1006

    // The analytics hook keeps its place; nothing is logged from this game.
    public void GoogleAnaliticsLogScreen(string message)
    {
    }
}

using Tarnwick.Platform;

namespace Tarnwick.Game.Online;

/// <summary>The account view's social settings.</summary>
public class FacebookLink : Component
{
    private List<string> perms = new() { "public_profile" };
    // The profile query the social library would send; nothing is sent from this game.
    public string queryFB = "me/?fields=id";
}

namespace Tarnwick.Game.Data;

/// <summary>Social values held by the game manager, not read from a file.</summary>
public class SocialPoints
{
    // Invite, share and horde-slider values come with the social features; only OnePointToMedallions is read.
    public int InvitePoint = 3;
    public int SharePoint = 1;
    public int OnePointToMedallions = 5;
    public float HordeSlider = 0.2f;
}

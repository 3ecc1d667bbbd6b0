using Tarnwick.Game.Progression;

namespace Tarnwick.Game.Tests.Progression;

/// <summary>Test double of the profile store: counts saves and keeps the text of the last one.</summary>
internal sealed class RecordingProfileStore : IProfileStore
{
    public int Saves { get; private set; }

    public string? LastText { get; private set; }

    public void Save(UserGame profile)
    {
        Saves++;
        LastText = Platform.Storage.JsonRecord.Serialize(profile);
    }
}

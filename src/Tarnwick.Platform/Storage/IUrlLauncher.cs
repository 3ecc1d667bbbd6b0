namespace Tarnwick.Platform.Storage;

/// <summary>Hands a checked address to the operating system. Tests substitute one that only records.</summary>
public interface IUrlLauncher
{
    /// <summary>Opens the address with the system's default handler; throws when it cannot.</summary>
    void Launch(string address);
}

namespace Tarnwick.Platform.Storage;

/// <summary>Hands a checked address to the operating system. Tests substitute one that only records.</summary>
public interface IUrlLauncher
{
    void Launch(string address);
}

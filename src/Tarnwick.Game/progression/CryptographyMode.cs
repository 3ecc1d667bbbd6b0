namespace Tarnwick.Game.Progression;

/// <summary>Direction of <see cref="SecurityNew.Execute"/>.</summary>
public enum CryptographyMode
{
    Encrypt = 0,
    Decrypt = 1,
}

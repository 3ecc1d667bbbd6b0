namespace Tarnwick.Platform.Storage;

/// <summary>
/// A test double over another file system that fails at chosen steps. A failed write leaves a partly written
/// file behind, as a full disk would.
/// </summary>
public sealed class FaultyFileSystem : IFileSystem
{
    private readonly IFileSystem inner;
    private readonly Dictionary<FileStep, Func<Exception>> faults = [];

    /// <summary>
    /// A file system that passes calls on to <paramref name="inner"/> (the real disk by default) until told to
    /// fail.
    /// </summary>
    public FaultyFileSystem(IFileSystem? inner = null)
    {
        this.inner = inner ?? new RealFileSystem();
    }

    /// <summary>Every later call of <paramref name="step"/> fails with the given kind of error.</summary>
    public FaultyFileSystem FailAt(FileStep step, FaultKind kind = FaultKind.DiskFull) =>
        FailAt(step, () => kind == FaultKind.DiskFull
            ? new IOException("No space left on device")
            : new UnauthorizedAccessException("Access to the path is denied (read-only file system)"));

    /// <summary>Makes every later call of that step throw what <paramref name="error"/> makes.</summary>
    public FaultyFileSystem FailAt(FileStep step, Func<Exception> error)
    {
        faults[step] = error;
        return this;
    }

    /// <summary>Every step works again.</summary>
    public void HealAll() => faults.Clear();

    /// <inheritdoc/>
    public bool FileExists(string path) => inner.FileExists(path);

    /// <inheritdoc/>
    public void CreateDirectory(string path)
    {
        Enter(FileStep.CreateDirectory);
        inner.CreateDirectory(path);
    }

    /// <inheritdoc/>
    public Stream CreateForWriting(string path)
    {
        var stream = inner.CreateForWriting(path);
        return faults.TryGetValue(FileStep.WriteTemp, out var error) ? new FailingStream(stream, error) : stream;
    }

    /// <inheritdoc/>
    public void FlushToDisk(Stream stream)
    {
        Enter(FileStep.Flush);
        inner.FlushToDisk(stream);
    }

    /// <inheritdoc/>
    public void Replace(string source, string destination, string? backup)
    {
        Enter(FileStep.Replace);
        inner.Replace(source, destination, backup);
    }

    /// <inheritdoc/>
    public void Move(string source, string destination)
    {
        Enter(FileStep.Move);
        inner.Move(source, destination);
    }

    /// <inheritdoc/>
    public void Delete(string path)
    {
        Enter(FileStep.Delete);
        inner.Delete(path);
    }

    /// <inheritdoc/>
    public byte[] ReadAllBytes(string path)
    {
        Enter(FileStep.Read);
        return inner.ReadAllBytes(path);
    }

    private void Enter(FileStep step)
    {
        if (faults.TryGetValue(step, out var error)) throw error();
    }
}

/*
 * Passes file work to an inner file system while recording steps and throwing at those given a
 * fault through FailAt. Most operations call Enter, which records and then throws before the inner
 * call, so a failed step changes nothing on disk. Writing differs: its fault sits in the returned
 * FailingStream. FileExists has no step, so it is neither recorded nor made to fail.
 */
namespace Tarnwick.Platform.Storage;

/// <summary>
/// A test double over another file system that fails at chosen steps. A failed write leaves a partly written
/// file behind, as a full disk would. Every call is recorded in <see cref="Calls"/>.
/// </summary>
public sealed class FaultyFileSystem : IFileSystem
{
    private readonly IFileSystem inner;
    /// <summary>
    /// At most one fault per step, and a later FailAt replaces it. Factories are stored so that
    /// each failure can throw a fresh exception.
    /// </summary>
    private readonly Dictionary<FileStep, Func<Exception>> faults = [];
    private readonly List<(FileStep Step, string Path)> calls = [];

    public FaultyFileSystem(IFileSystem? inner = null)
    {
        this.inner = inner ?? new RealFileSystem();
    }

    /// <summary>
    /// A live view: it keeps growing as further calls are made.
    /// </summary>
    public IReadOnlyList<(FileStep Step, string Path)> Calls => calls;

    /// <summary>Every later call of <paramref name="step"/> fails with the given kind of error.</summary>
    public FaultyFileSystem FailAt(FileStep step, FaultKind kind = FaultKind.DiskFull) =>
        FailAt(step, () => kind == FaultKind.DiskFull
            ? new IOException("No space left on device")
            : new UnauthorizedAccessException("Access to the path is denied (read-only file system)"));

    public FaultyFileSystem FailAt(FileStep step, Func<Exception> error)
    {
        faults[step] = error;
        return this;
    }

    public void Heal(FileStep step) => faults.Remove(step);

    public void HealAll() => faults.Clear();

    public bool FileExists(string path) => inner.FileExists(path);

    public void CreateDirectory(string path)
    {
        Enter(FileStep.CreateDirectory, path);
        inner.CreateDirectory(path);
    }

    public Stream CreateForWriting(string path)
    {
        // Bypasses Enter, which would throw before the file exists; the file must be created so
        // that the failing write can leave half of it behind.
        calls.Add((FileStep.WriteTemp, path));
        var stream = inner.CreateForWriting(path);
        return faults.TryGetValue(FileStep.WriteTemp, out var error) ? new FailingStream(stream, error) : stream;
    }

    public void FlushToDisk(Stream stream)
    {
        // Only a FileStream has a name to record; other streams are recorded with an empty path.
        Enter(FileStep.Flush, (stream as FileStream)?.Name ?? "");
        inner.FlushToDisk(stream);
    }

    public void Replace(string source, string destination, string? backup)
    {
        Enter(FileStep.Replace, destination);
        inner.Replace(source, destination, backup);
    }

    public void Move(string source, string destination)
    {
        Enter(FileStep.Move, destination);
        inner.Move(source, destination);
    }

    public void Delete(string path)
    {
        Enter(FileStep.Delete, path);
        inner.Delete(path);
    }

    public byte[] ReadAllBytes(string path)
    {
        Enter(FileStep.Read, path);
        return inner.ReadAllBytes(path);
    }

    private void Enter(FileStep step, string path)
    {
        // Recorded before the fault is looked up, so failed attempts appear in Calls too.
        calls.Add((step, path));
        if (faults.TryGetValue(step, out var error)) throw error();
    }
}

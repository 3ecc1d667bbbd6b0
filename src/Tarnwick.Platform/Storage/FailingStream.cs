/*
 * Imitates a save that breaks off midway: FaultyFileSystem wraps the real stream in it when
 * WriteTemp has a fault.
 */
namespace Tarnwick.Platform.Storage;

/// <summary>Writes the first half of what it is given, then fails.</summary>
internal sealed class FailingStream(Stream inner, Func<Exception> error) : Stream
{
    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;
    public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count)
    {
        // Halving rounds down, so 7 bytes store 3 and a single byte stores none. The flush pushes
        // that half out before the throw.
        inner.Write(buffer, offset, count / 2);
        inner.Flush();
        throw error();
    }

    public override void Flush() => inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // Owns the inner stream; disposing the wrapper releases the file.
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}

using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Tarnwick.Art.Pictures;

/// <summary>
/// Painted atlas pages kept on disk so the next start reads them instead of painting. The folder's name holds
/// the painting code's build and the drawing library's version, so a new build paints afresh and older folders
/// are removed. Each page file carries its size and a checksum: a missing, cut-off or damaged page is painted
/// again and rewritten. A cache that cannot be read or written never stops the game; it only costs the painting.
/// Newly painted pages are written on the thread pool, so <c>log</c> may be called from there.
/// </summary>
public sealed class AtlasCache(string folder, Action<string>? log = null)
{
    internal const uint Magic = 0x54574150; // "TWAP"
    internal const int HeaderBytes = 24;

    /// <summary>Which build painted these pages: the art code's and the drawing library's own identity.</summary>
    public static string CodeVersion { get; } =
        $"{typeof(AtlasCache).Assembly.ManifestModule.ModuleVersionId:N}-{typeof(SkiaSharp.SKCanvas).Assembly.GetName().Version}";

    public string Folder { get; } = folder;

    /// <summary>The catalogue's pages, read from the cache where whole and painted (then stored) where not.</summary>
    public AtlasSet Load(SpriteCatalog catalog, Func<int, AtlasPage> paint)
    {
        var layout = catalog.Layout;
        var dir = PagesFolder(layout);
        var pages = new AtlasPage[layout.PageCount];
        Parallel.For(0, pages.Length, i => pages[i] = TryRead(Path.Combine(dir, PageFile(i)), layout.PageWidth, layout.PageHeight)!);
        var missing = Enumerable.Range(0, pages.Length).Where(i => pages[i] == null).ToList();
        if (missing.Count > 0)
        {
            Parallel.ForEach(missing, i => pages[i] = paint(i));
            // Writing the pages is no part of starting: it runs behind, on the pixels as painted (the window
            // lets go of a page's pixels once they are uploaded).
            var painted = missing.Select(i => (Index: i, Page: pages[i], Pixels: pages[i].Pixels)).ToList();
            Stored = Task.Run(() => Store(dir, painted));
        }
        return catalog.AtlasesFrom(pages);
    }

    /// <summary>Done once the pages painted by <see cref="Load"/> are on disk (or could not be written).</summary>
    public Task Stored { get; private set; } = Task.CompletedTask;

    private string PagesFolder(AtlasLayout layout) =>
        Path.Combine(Folder, $"atlases-{CodeVersion}-{layout.PageCount}x{layout.PageWidth}x{layout.PageHeight}");

    private static string PageFile(int index) => $"page{index}.bin";

    private AtlasPage? TryRead(string file, int width, int height)
    {
        try
        {
            if (!File.Exists(file)) return null;
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            var header = new byte[HeaderBytes];
            var length = width * height * 4;
            if (stream.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) != HeaderBytes
                || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(4)) != width
                || BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(8)) != height)
                return Damaged(file);
            var pixels = GC.AllocateUninitializedArray<byte>(length);
            using (var inflate = new ZLibStream(stream, CompressionMode.Decompress))
            {
                if (inflate.ReadAtLeast(pixels, length, throwOnEndOfStream: false) != length || inflate.ReadByte() != -1)
                    return Damaged(file);
            }
            return BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(16)) == Checksum(pixels)
                ? new AtlasPage(width, height, pixels)
                : Damaged(file);
        }
        catch (InvalidDataException)
        {
            return Damaged(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"Cannot read the cached picture page {Path.GetFileName(file)}: {e.Message}");
            return null;
        }
    }

    private AtlasPage? Damaged(string file)
    {
        log?.Invoke($"The cached picture page {Path.GetFileName(file)} is damaged; painting it again.");
        return null;
    }

    private void Store(string dir, List<(int Index, AtlasPage Page, byte[] Pixels)> painted)
    {
        try
        {
            Directory.CreateDirectory(dir);
            foreach (var p in painted) Write(Path.Combine(dir, PageFile(p.Index)), p.Page.Width, p.Page.Height, p.Pixels);
            // Pages of other builds will never be read again.
            foreach (var old in Directory.GetDirectories(Folder, "atlases-*"))
                if (!string.Equals(Path.GetFullPath(old), Path.GetFullPath(dir), StringComparison.Ordinal)) Directory.Delete(old, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"Cannot keep the painted pictures in {Folder}: {e.Message}");
        }
    }

    private static void Write(string file, int width, int height, byte[] pixels)
    {
        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), height);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(16), Checksum(pixels));
        // Whole or not at all: a page cut off half-way must not be read as good.
        var temp = file + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(header);
            // Mostly clear pixels: the pages shrink to a small part of their size.
            using var deflate = new ZLibStream(stream, CompressionLevel.Fastest);
            deflate.Write(pixels);
        }
        File.Move(temp, file, overwrite: true);
    }

    /// <summary>A 64-bit mix over the bytes, eight at a time: enough to tell a damaged page.</summary>
    internal static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 0xcbf29ce484222325UL;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var w in words) hash = (hash ^ w) * 0x100000001b3UL;
        for (var i = words.Length * 8; i < bytes.Length; i++) hash = (hash ^ bytes[i]) * 0x100000001b3UL;
        return hash ^ (ulong)bytes.Length;
    }
}

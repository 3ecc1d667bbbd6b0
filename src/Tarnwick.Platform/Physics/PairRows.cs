namespace Tarnwick.Platform.Physics;

/// <summary>
/// A set of touching pairs kept as one bit row per collider slot: row a has bit b set for each partner b
/// after a. Reading rows in slot order and bits upwards gives the pairs in report order with no sorting,
/// and two steps' sets compare a word at a time. A row stores only the window of words its partners span,
/// back to back with the others, so a collider with no partners after it costs nothing.
/// </summary>
internal sealed class PairRows
{
    private ulong[] words = new ulong[64];
    private int[] start = [], first = [], count = [];
    private int used;

    /// <summary>Rows in use; every row below has a window, empty or not.</summary>
    public int Rows { get; private set; }

    /// <summary>Empties every row and makes room for <paramref name="rows"/> of them.</summary>
    public void Reset(int rows)
    {
        Array.Clear(count, 0, Math.Min(Rows, count.Length));
        Rows = 0;
        used = 0;
        Grow(rows);
    }

    /// <summary>Adds empty rows up to <paramref name="rows"/> (for colliders that came in since).</summary>
    public void Grow(int rows)
    {
        if (rows <= Rows) return;
        if (count.Length < rows)
        {
            var size = Math.Max(rows, count.Length * 2);
            Array.Resize(ref start, size);
            Array.Resize(ref first, size);
            Array.Resize(ref count, size);
        }
        Array.Clear(count, Rows, rows - Rows);
        Rows = rows;
    }

    /// <summary>First word of the row's window; with <see cref="EndWord"/>, an empty range for an empty row.</summary>
    public int FirstWord(int row) => count[row] == 0 ? int.MaxValue : first[row];

    public int EndWord(int row) => count[row] == 0 ? int.MinValue : first[row] + count[row];

    /// <summary>Word <paramref name="w"/> of a row: the partners (w × 64 ...) of it; 0 outside its window.</summary>
    public ulong Word(int row, int w)
    {
        var k = w - first[row];
        return (uint)k < (uint)count[row] ? words[start[row] + k] : 0;
    }

    /// <summary>The row's window of words, from word <paramref name="firstWord"/> on; read it with <see cref="WordOf"/>.</summary>
    public ReadOnlySpan<ulong> Window(int row, out int firstWord)
    {
        firstWord = first[row];
        return words.AsSpan(start[row], count[row]);
    }

    /// <summary>Word <paramref name="w"/> of a window from <see cref="Window"/>.</summary>
    public static ulong WordOf(ReadOnlySpan<ulong> window, int firstWord, int w)
    {
        var k = w - firstWord;
        return (uint)k < (uint)window.Length ? window[k] : 0;
    }

    public bool IsEmpty(int row) => count[row] == 0;

    public bool Has(int row, int partner) => (Word(row, partner >> 6) & (1UL << partner)) != 0;

    /// <summary>Takes a partner out of a row; false if it was not in.</summary>
    public bool Remove(int row, int partner)
    {
        var k = (partner >> 6) - first[row];
        if ((uint)k >= (uint)count[row]) return false;
        ref var word = ref words[start[row] + k];
        var bit = 1UL << partner;
        if ((word & bit) == 0) return false;
        word &= ~bit;
        return true;
    }

    /// <summary>Ors a row into scratch marks; returns false if the row is empty.</summary>
    public bool OrInto(int row, ulong[] marks, out int w0, out int w1)
    {
        w0 = first[row];
        w1 = w0 + count[row] - 1;
        if (count[row] == 0) return false;
        var s = start[row];
        for (var w = w0; w <= w1; w++) marks[w] |= words[s + w - w0];
        return true;
    }

    /// <summary>
    /// Makes scratch marks words w0..w1 the row (replacing what it had) and clears them, so the marks are
    /// all zero again. Zero words at either end are left out of the window.
    /// </summary>
    public void Take(int row, ulong[] marks, int w0, int w1) => Take(row, marks, 0, w0, w1);

    /// <summary><see cref="Take(int, ulong[], int, int)"/> from marks whose word w is at <paramref name="offset"/> + w.</summary>
    public void Take(int row, ulong[] marks, int offset, int w0, int w1)
    {
        while (w0 <= w1 && marks[offset + w0] == 0) w0++;
        while (w1 >= w0 && marks[offset + w1] == 0) w1--;
        var n = w1 - w0 + 1;
        if (n <= 0)
        {
            count[row] = 0;
            return;
        }
        if (used + n > words.Length) Array.Resize(ref words, Math.Max(words.Length * 2, used + n));
        Array.Copy(marks, offset + w0, words, used, n);
        Array.Clear(marks, offset + w0, n);
        start[row] = used;
        first[row] = w0;
        count[row] = n;
        used += n;
    }

    /// <summary>
    /// Makes this set the other one in new slot numbers, dropping rows and partners whose slot maps to -1.
    /// The map must keep order, so every partner stays after its row.
    /// </summary>
    public void RemapFrom(PairRows old, int[] remap, int newRows, ulong[] marks)
    {
        Reset(newRows);
        for (var row = 0; row < old.Rows; row++)
        {
            var to = remap[row];
            var n = old.count[row];
            if (to < 0 || n == 0) continue;
            int lo = int.MaxValue, hi = -1;
            for (var k = 0; k < n; k++)
            {
                var bits = old.words[old.start[row] + k];
                var baseSlot = (old.first[row] + k) << 6;
                while (bits != 0)
                {
                    var b = remap[baseSlot + System.Numerics.BitOperations.TrailingZeroCount(bits)];
                    bits &= bits - 1;
                    if (b < 0) continue;
                    marks[b >> 6] |= 1UL << b;
                    lo = Math.Min(lo, b);
                    hi = b;
                }
            }
            if (hi >= 0) Take(to, marks, lo >> 6, hi >> 6);
        }
    }

    /// <summary>Pairs in the set whose two slots both pass <paramref name="keep"/>.</summary>
    public int Count(bool[] keep)
    {
        var total = 0;
        for (var row = 0; row < Rows; row++)
        {
            if (count[row] == 0 || !keep[row]) continue;
            for (var k = 0; k < count[row]; k++)
            {
                var bits = words[start[row] + k];
                var baseSlot = (first[row] + k) << 6;
                while (bits != 0)
                {
                    if (keep[baseSlot + System.Numerics.BitOperations.TrailingZeroCount(bits)]) total++;
                    bits &= bits - 1;
                }
            }
        }
        return total;
    }
}

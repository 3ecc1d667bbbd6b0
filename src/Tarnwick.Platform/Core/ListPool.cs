namespace Tarnwick.Platform;

/// <summary>Reusable scratch lists for one engine's bookkeeping, so creating and destroying objects allocates less.</summary>
internal sealed class ListPool<T>
{
    private readonly Stack<List<T>> free = new();

    public List<T> Rent() => free.Count > 0 ? free.Pop() : new List<T>();

    public void Return(List<T> list)
    {
        list.Clear();
        if (free.Count < 16) free.Push(list);
    }
}

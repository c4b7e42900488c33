using System.Buffers;

namespace Menagerie.Engine.Scenes;

/// <summary>
/// A copy of a list in a pooled array, to walk while callbacks may change the list; disposing it hands the
/// array back, so activating and deactivating nodes allocates nothing once the pool is warm.
/// </summary>
readonly struct ListSnapshot<T> : IDisposable
{
    readonly T[] items;
    readonly int count;

    public ListSnapshot(ListView<T> list)
    {
        count = list.Count;
        items = ArrayPool<T>.Shared.Rent(count);
        for (int i = 0; i < count; i++) items[i] = list[i];
    }

    public ReadOnlySpan<T> Items => items.AsSpan(0, count);

    public void Dispose() => ArrayPool<T>.Shared.Return(items, clearArray: true);
}

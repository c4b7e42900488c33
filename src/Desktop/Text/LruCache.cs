/*
 * Keeps at most capacity entries by pairing a dictionary, which finds a key's node, with a linked
 * list that orders the nodes from latest use to oldest. TryGet and Add both move an entry to the
 * front, so a full cache evicts from the back.
 */
namespace Menagerie.Desktop.Text;

/// <summary>A bounded map that forgets what was used least recently.</summary>
sealed class LruCache<TKey, TValue>(int capacity) where TKey : notnull
{
    readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> map = new(capacity);
    readonly LinkedList<(TKey Key, TValue Value)> recency = new();

    public int Count => map.Count;

    public bool TryGet(in TKey key, out TValue value)
    {
        if (map.TryGetValue(key, out var node))
        {
            if (node != recency.First)
            {
                recency.Remove(node);
                recency.AddFirst(node);
            }
            value = node.Value.Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(in TKey key, TValue value)
    {
        // Replacing a key must drop its old node, or the stale node's later eviction would take
        // the live entry out of the map.
        if (map.TryGetValue(key, out var old)) recency.Remove(old);
        else if (map.Count >= capacity)
        {
            // Reuse the oldest node rather than allocate a new one.
            var last = recency.Last!;
            recency.RemoveLast();
            // The node must still hold the old key here, so this comes before its value is
            // overwritten.
            map.Remove(last.Value.Key);
            last.Value = (key, value);
            recency.AddFirst(last);
            map[key] = last;
            return;
        }
        map[key] = recency.AddFirst((key, value));
    }

    public void Clear()
    {
        map.Clear();
        recency.Clear();
    }
}

/*
 * Pairs a dictionary, which finds an entry's list node by key, with a linked list ordered by use,
 * newest first. Both must hold the same entries, so adding, evicting and clearing touch the two
 * together.
 */
namespace Tapzolo.Engine.MonoGame.Text;

/// <summary>A small least-recently-used map: the oldest entry goes when it is full.</summary>
internal sealed class LruCache<TKey, TValue> where TKey : notnull
{
    private readonly int _capacity;
    private readonly Dictionary<TKey, LinkedListNode<(TKey key, TValue value)>> _map;
    private readonly LinkedList<(TKey key, TValue value)> _order = new();

    public LruCache(int capacity)
    {
        if (capacity <= 0) throw new ArgumentOutOfRangeException(nameof(capacity));
        _capacity = capacity;
        _map = new Dictionary<TKey, LinkedListNode<(TKey, TValue)>>(capacity);
    }

    public int Count => _map.Count;

    public TValue GetOrAdd(TKey key, Func<TKey, TValue> make)
    {
        if (_map.TryGetValue(key, out var node))
        {
            _order.Remove(node);
            _order.AddFirst(node);
            return node.Value.value;
        }
        // Runs before any eviction, so when make throws no entry has been lost.
        var value = make(key);
        if (_map.Count >= _capacity)
        {
            // With capacity 2, asking for A, B, A and then C drops B, the tail.
            var last = _order.Last!;
            _order.RemoveLast();
            _map.Remove(last.Value.key);
        }
        _map[key] = _order.AddFirst((key, value));
        return value;
    }

    public void Clear()
    {
        _map.Clear();
        _order.Clear();
    }
}

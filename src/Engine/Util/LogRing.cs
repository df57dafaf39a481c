/*
 * Keeps log entries in a fixed array used as a circle, where _start is the slot of the oldest
 * entry and _count the number held. Add fills free slots, then overwrites the oldest; the indexer
 * turns an age (0 is the oldest) into a slot, and the enumerator reads through it. Nothing here
 * locks: Log holds its own lock around Add and Clear.
 */
using System.Collections;

namespace Engine;

/// <summary>The latest entries of the log, up to a fixed number; the oldest make way for new ones.</summary>
internal sealed class LogRing : IReadOnlyList<LogEntry>
{
    private readonly LogEntry[] _slots;
    private int _start;
    private int _count;

    public LogRing(int capacity) => _slots = new LogEntry[capacity];

    public int Count => _count;

    /// <summary>
    /// The uint cast turns a negative index into a huge one, so one comparison rejects both ends.
    /// With 4 slots, _start 3 and index 2, the slot is (3 + 2) % 4 = 1.
    /// </summary>
    public LogEntry this[int index] =>
        (uint)index < (uint)_count ? _slots[(_start + index) % _slots.Length] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(LogEntry entry)
    {
        if (_count < _slots.Length)
        {
            _slots[(_start + _count) % _slots.Length] = entry;
            _count++;
            return;
        }
        // When full, the new entry replaces the oldest, and moving _start on makes the next oldest
        // index 0.
        _slots[_start] = entry;
        _start = (_start + 1) % _slots.Length;
    }

    public void Clear()
    {
        // Wiping the slots also releases the message strings they hold.
        Array.Clear(_slots);
        _start = 0;
        _count = 0;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<LogEntry> IEnumerable<LogEntry>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A struct walk, so a <c>foreach</c> over the kept entries allocates nothing.</summary>
    public struct Enumerator : IEnumerator<LogEntry>
    {
        private readonly LogRing _ring;
        private int _index;

        internal Enumerator(LogRing ring)
        {
            _ring = ring;
            // One before the first entry, so MoveNext must run before Current, which throws at -1.
            _index = -1;
        }

        public readonly LogEntry Current => _ring[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _ring._count;

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}

namespace Fairlead.Game;

/// <summary>
/// A queue of fixed size for several writing threads and one reader. One slot always stays free. Nobody waits: a full queue lets
/// its oldest item go to make room for the newest.
/// </summary>
public sealed class RingBuffer<T>(int size)
{
    private readonly T[] _buffer = new T[Math.Max(size, 2)];
    private int _read;
    private int _write;

    /// <summary>How many items can wait at once: one less than the slots.</summary>
    public int Capacity => _buffer.Length - 1;

    public int Count
    {
        get
        {
            lock (_buffer)
            {
                return (_write - _read + _buffer.Length) % _buffer.Length;
            }
        }
    }

    public bool HasData
    {
        get
        {
            lock (_buffer)
            {
                return _read != _write;
            }
        }
    }

    /// <summary>Stores the item; false when the oldest had to give way to it.</summary>
    public bool Write(T item)
    {
        lock (_buffer)
        {
            var isFull = After(_write) == _read;
            if (isFull)
            {
                _buffer[_read] = default!;
                _read = After(_read);
            }

            _buffer[_write] = item;
            _write = After(_write);
            return !isFull;
        }
    }

    /// <summary>
    /// The oldest item, which leaves the queue; the default when it is empty. Ask <see cref="HasData"/> first: with one reader,
    /// an item it has seen stays there until read, unless a full queue lets it go.
    /// </summary>
    public T? Read()
    {
        lock (_buffer)
        {
            if (_read == _write)
            {
                return default;
            }

            var item = _buffer[_read];
            _buffer[_read] = default!;
            _read = After(_read);
            return item;
        }
    }

    private int After(int slot) => (slot + 1) % _buffer.Length;
}

namespace Fairlead.Game;

/// <summary>A queue of fixed size for several writing threads and one reader. One slot always stays free.</summary>
public sealed class RingBuffer<T>(int size)
{
    private readonly T[] _buffer = new T[Math.Max(size, 2)];
    private int _read;
    private int _write;
    private bool _isHurried;

    /// <summary>
    /// While set, no writer waits for room, and those waiting give up at once: for the time that the reader itself waits for a
    /// writer's thread to end.
    /// </summary>
    public bool IsHurried
    {
        get
        {
            lock (_buffer)
            {
                return _isHurried;
            }
        }
        set
        {
            lock (_buffer)
            {
                _isHurried = value;
                Monitor.PulseAll(_buffer);
            }
        }
    }

    /// <summary>Waits for room in a full queue; when the patience runs out, the oldest item gives way.</summary>
    public void Write(T item, TimeSpan patience)
    {
        lock (_buffer)
        {
            while (After(_write) == _read)
            {
                if ((_isHurried || !Monitor.Wait(_buffer, patience)) && After(_write) == _read)
                {
                    _read = After(_read);
                }
            }

            _buffer[_write] = item;
            _write = After(_write);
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

    /// <summary>
    /// The oldest item, which leaves the queue; the default when it is empty. Ask <see cref="HasData"/> first: with one reader,
    /// an item it has seen stays there until read.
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
            Monitor.Pulse(_buffer);
            return item;
        }
    }

    private int After(int slot) => (slot + 1) % _buffer.Length;
}

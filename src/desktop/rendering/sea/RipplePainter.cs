namespace Fairlead.Desktop;

/// <summary>
/// Paints the ripple tiles for the next frame on a thread of its own while the rest of this frame is worked out and drawn, so that
/// the main thread only uploads them. A frame that comes at another moment than foreseen has its tiles painted at once instead.
/// </summary>
internal sealed class RipplePainter
{
    /// <summary>The waves of a moment this close to the one foreseen look no different.</summary>
    private const double ToleranceSeconds = 0.1;

    private readonly RippleTile[] _tiles;
    private readonly SemaphoreSlim _start = new(0);
    private readonly ManualResetEventSlim _done = new(initialState: true);
    private Thread? _thread;
    private Order _ahead = new(double.NaN, default, null, 0);
    private double _previousTime = double.NaN;

    public RipplePainter(RippleTile[] tiles) => _tiles = tiles;

    /// <summary>Leaves the tiles in use painted for this moment and uploaded, and starts on those of the next frame.</summary>
    /// <param name="used">A bit for each tile in use, the first tile's lowest.</param>
    public void PaintAndUpload(double time, Vector2 downwind, WaveSpectrum? spectrum, int used)
    {
        _done.Wait();
        var order = new Order(time, downwind, spectrum, used);
        if (!(Math.Abs(_ahead.Time - time) <= ToleranceSeconds && _ahead.Used == used))
        {
            Paint(order);
        }

        for (var i = 0; i < _tiles.Length; i++)
        {
            if (IsUsed(used, i))
            {
                _tiles[i].Upload();
            }
        }

        // The next frame is foreseen to follow after as long as this one did.
        (_ahead, _previousTime) = (order with { Time = 2.0 * time - _previousTime }, time);
        _done.Reset();
        _thread ??= StartThread();
        _start.Release();
    }

    private static bool IsUsed(int used, int tile) => (used & (1 << tile)) != 0;

    private Thread StartThread()
    {
        var thread = new Thread(PaintAhead) { IsBackground = true, Name = "Ripples" };
        thread.Start();
        return thread;
    }

    private void PaintAhead()
    {
        while (true)
        {
            _start.Wait();
            try
            {
                Paint(_ahead);
            }
            catch (Exception)
            {
                // The main thread paints them again, and reports what goes wrong there.
                _ahead = _ahead with { Time = double.NaN };
            }
            finally
            {
                _done.Set();
            }
        }
    }

    private void Paint(in Order order)
    {
        for (var i = 0; i < _tiles.Length; i++)
        {
            if (IsUsed(order.Used, i))
            {
                _tiles[i].Paint(order.Time, order.Downwind, order.Spectrum);
            }
        }
    }

    private readonly record struct Order(double Time, Vector2 Downwind, WaveSpectrum? Spectrum, int Used);
}

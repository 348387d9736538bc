namespace Fairlead.Game;

/// <summary>
/// One print of the chart onto a sheet of its own. A worker paints it, unless the main thread, which cannot wait, takes it over first;
/// once it reads done, all that the painting wrote is visible to the main thread.
/// </summary>
internal sealed class ChartPrint(Texture sheet, ChartContents contents, ChartGround ground)
{
    private const int Waiting = 0;
    private const int Painting = 1;
    private const int Done = 2;

    private int _state;

    public Texture Sheet => sheet;

    public bool HasBegun => Volatile.Read(ref _state) != Waiting;

    public bool IsDone => Volatile.Read(ref _state) == Done;

    /// <summary>Paints the sheet, unless another thread has begun to.</summary>
    public void Paint()
    {
        if (Interlocked.CompareExchange(ref _state, Painting, Waiting) != Waiting)
        {
            return;
        }

        try
        {
            sheet.Repaint(canvas => new ChartPrinter(canvas, contents, ground).Print());
        }
        finally
        {
            Volatile.Write(ref _state, Done);
        }
    }

    /// <summary>Paints here if no worker has begun, or else waits for the worker to end.</summary>
    public void Finish()
    {
        Paint();
        var spin = default(SpinWait);
        while (!IsDone)
        {
            spin.SpinOnce();
        }
    }
}

namespace Fairlead.Game;

/// <summary>
/// Keeps the chart's paper printed. New ground is sounded a tile a frame, so that no frame stalls. A print may be painted on a
/// worker onto a second sheet, which takes the place of the first once it is done.
/// </summary>
public sealed class ChartSheet : Component
{
    /// <summary>A print that no worker has taken up within this many seconds is painted on the main thread, so that a busy machine still sees its chart.</summary>
    private const float LongestWaitSeconds = 0.5f;

    public SpriteView Paper = null!;

    private readonly ChartSurvey _survey = new(ChartPrinter.Levels);
    private readonly ChartGround _ground = new();
    private readonly ChartContents _contents = new();
    private Texture? _spare;
    private ChartPrint? _printing;
    private float _queuedAt;

    /// <summary>Nobody can see a picture without a renderer, so there is nothing to print.</summary>
    public static bool Prints => Graphics.Device is not null;

    /// <summary>A print is under way on a worker.</summary>
    public bool IsPrinting => _printing is not null;

    /// <summary>Prints at once, and drops any print that is under way.</summary>
    public void Print(ChartView view)
    {
        if (!Prints)
        {
            return;
        }

        Settle();
        var print = Prepare(view);
        print.Paint();
        Lay(print);
    }

    /// <summary>Starts a print on a worker. Once the paper shows it, <see cref="NauticalChart.ShowPrinted"/> is called.</summary>
    public void PrintLater(ChartView view)
    {
        Settle();
        _printing = Prepare(view);
        _queuedAt = Clock.RealTime;
        ThreadManager.StartTask(_printing.Paint);
    }

    /// <summary>Sounds at once what the last print still lacked.</summary>
    public void FinishSounding()
    {
        while (!_survey.IsComplete)
        {
            _survey.SoundNextTile();
        }
    }

    protected override void OnDestroy()
    {
        Settle();
        _ground.Dispose();
    }

    protected override void OnFrame()
    {
        LayFinishedPrint();
        SoundNewGround();
    }

    /// <summary>Reads the world for a print. Nothing that a print reads changes while one is under way, as only this changes it.</summary>
    private ChartPrint Prepare(ChartView view)
    {
        _survey.Cover(view);
        var sheet = _spare?.Width == view.Pixels ? _spare : new Texture(view.Pixels, view.Pixels) { Repeats = false };
        _contents.Gather(view, _survey, _ground);
        return new ChartPrint(sheet, _contents, _ground);
    }

    private void Lay(ChartPrint print) => (Paper.Texture, _spare) = (print.Sheet, Paper.Texture);

    /// <summary>Waits for the print under way, if any, and leaves its sheet unshown.</summary>
    private void Settle()
    {
        if (_printing is { } print)
        {
            _printing = null;
            print.Finish();
            _spare = print.Sheet;
        }
    }

    private void LayFinishedPrint()
    {
        if (_printing is not { } print)
        {
            return;
        }

        if (!print.HasBegun && Clock.RealTime - _queuedAt > LongestWaitSeconds)
        {
            print.Paint();
        }

        if (print.IsDone)
        {
            _printing = null;
            Lay(print);
            NauticalChart.Instance?.ShowPrinted();
        }
    }

    private void SoundNewGround()
    {
        if (_survey.IsComplete)
        {
            return;
        }

        _survey.SoundNextTile();
        if (_survey.IsComplete)
        {
            NauticalChart.Instance?.TakeSnapshotOfWorld(0);
        }
    }
}

namespace Fairlead.Game;

/// <summary>Keeps the chart's paper printed. New ground is sounded a tile a frame, so that no frame stalls.</summary>
public sealed class ChartSheet : Component
{
    public SpriteView Paper = null!;

    private readonly ChartSurvey _survey = new(ChartPrinter.Levels);
    private readonly ChartGround _ground = new();

    public void Print(ChartView view)
    {
        // Nobody can see a picture without a renderer.
        if (Graphics.Device is not null)
        {
            _survey.Cover(view);
            Paper.Texture = Paper.Texture?.Width == view.Pixels ? Paper.Texture : new Texture(view.Pixels, view.Pixels) { Repeats = false };
            Paper.Texture.Repaint(canvas => new ChartPrinter(canvas, view, _survey, _ground).Print());
        }
    }

    /// <summary>Sounds at once what the last print still lacked.</summary>
    public void FinishSounding()
    {
        while (!_survey.IsComplete)
        {
            _survey.SoundNextTile();
        }
    }

    protected override void OnDestroy() => _ground.Dispose();

    protected override void OnFrame()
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

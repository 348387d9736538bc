namespace Fairlead.Content;

/// <summary>The playing screen's displays: chart, instruments, the hull's condition, close-ups and the camera pad.</summary>
public static class Displays
{
    public static void AddTo(PlayScreen screen, SceneObject stage)
    {
        var chartDepth = ChartPanel.AddTo(screen, stage);
        InstrumentPanel.AddTo(screen).DepthRepeater = chartDepth;
        stage.GetBelow<Player>()?.Healthbar = AddHullCondition(screen.Health);
        CloseUpPanel.AddTo(screen, stage);
        CameraPad.AddTo(screen);
        AddTouchMarkers(stage);
    }

    /// <summary>A bar that goes from green to red as it empties.</summary>
    public static UIHealthbar AddHealthBar(this Component parent, string name)
    {
        var meter = parent.AddMeter(name, Color.Hex(0x52E052), out var bar).Untouchable();
        return meter.SceneObject.Add(new UIHealthbar { img = bar.Untouchable() });
    }

    private static UIHealthbar AddHullCondition(WidgetRect slot)
    {
        var row = slot.AddRow("Health", Theme.SmallGap).Stretched().Padded(new Insets(6f, 0f)).Aligned(Align.Left);
        row.OnPlate(Theme.Panel, radius: Plate.FullyRound).AddIcon(Icons.Heart, 10f);
        return row.AddHealthBar("Healthbar");
    }

    /// <summary>For recordings and demonstrations: "SetActive TouchVisualizer" in the console switches it on.</summary>
    private static void AddTouchMarkers(SceneObject stage)
    {
        var canvas = Ui.Canvas("TouchVisualizer", order: 60).Hidden();
        var marker = canvas.AddPlate("Finger", Theme.Text.WithAlpha(0.35f), Plate.FullyRound).At(Align.Center).Sized(34f);
        marker.Untouchable().Hidden();
        (marker.BorderColor, marker.BorderWidth) = (Theme.Text, 2f);
        stage.AddChild(canvas.With(new TouchVisualizer { FingerTemplate = marker.SceneObject }).SceneObject);
    }
}

/*
 * Builds the weather tab from three cards, for the wind, the sea and the time of day. AddTo looks
 * up the sky controller below the stage for the tab's script, then fills the cards. The two dials
 * are plates with a painted card and a painted arrow, and a RadialSlider gets the arrow as its
 * pointer. Both painters measure from the centre of the drawing, so they depend on the canvas
 * having its origin there.
 */
using SkiaSharp;

namespace Fairlead.Content;

/// <summary>The weather tab. It is narrow, so that the sky can be seen to follow the hour.</summary>
internal static class WeatherTab
{
    private const float DialSize = 112f;

    public static void AddTo(SettingsScreen settings, SceneObject stage)
    {
        // Inactive objects are searched too, so the sky is found even if it is switched off while
        // the tab is built.
        var script = new UIPanel_SettingsWeather { asc = stage.GetBelow<CelestoSkyController>(includeInactive: true) };
        var tab = settings.AddTab("Weather", "ui.settings.tab.weather", Icons.Wind, script, SettingsScreen.NarrowWidth);
        tab.With(new MakeTransparentOnCelestoChanges { image = tab.SceneObject.Require<Plate>(), MinAlpha = 0.35f });
        var page = tab.AddPage().Spaced(10f);

        var wind = page.AddCard().Spaced(Theme.SmallGap);
        // AddHeading ends its row with a spacer, so the readout added to the returned row lands at
        // the far end.
        AddHeading(wind, Icons.Wind, "ui.settings.weather.wind").AddReadout("UIWindValue", TextRole.Heading).Colored(Theme.BrightAccent);
        wind.AddFormRow("ui.settings.weather.speed").AddSlider("UIWindSpeed", 0f, 40f, step: 1f).Wide(240f);
        wind.AddFormRow("ui.settings.weather.gust").AddSlider("UIWindGust", 0f, 20f, step: 1f).Wide(240f);
        var dials = wind.AddRow("Dials");
        AddDial(dials, "UIWindFrom", "ui.settings.weather.wind-from", Theme.BrightAccent);
        AddDial(dials, "UIWavesFrom", "ui.settings.weather.waves-from", Color.Hex(0x5FE0D0));
        wind.AddSwitchRow("UIShowMistEffect", "ui.settings.weather.mist", "ui.settings.weather.mist.info");

        var sea = page.AddCard().Spaced(Theme.SmallGap);
        sea.AddFormRow("ui.settings.weather.waves").AddSlider("UIWaveheight", 0f, OceanManager.GreatestWaveHeight).Wide(240f);
        sea.AddParagraph(UIPanel_SettingsWeather.OceanInfoKey, TextRole.Caption)
            .With(new LocalizeMe { Delegate = tab.SceneObject, TriggerOnEnable = true });

        var day = page.AddCard().Spaced(0f);
        AddHeading(day, Icons.Sun, "ui.settings.weather.time").AddReadout("UIDaytimeValue", TextRole.Heading).Colored(Theme.BrightAccent);
        // Counts in hours with a stop at each quarter, so 13.75 stands for 13:45.
        day.AddSlider("UIDaytime", 0f, 24f, step: 0.25f).FillWidth();
    }

    private static WidgetRect AddHeading(WidgetRect card, IconShape icon, string text)
    {
        var row = card.AddRow("Heading");
        row.AddIcon(icon);
        row.AddLabel(text, TextRole.Heading);
        row.AddSpacer();
        return row;
    }

    private static void AddDial(WidgetRect row, string name, string text, Color color)
    {
        var column = row.AddColumn(text, Theme.SmallGap).Aligned(Align.Top);
        var dial = column.AddPlate(name, Theme.Well, Plate.FullyRound).Sized(DialSize);
        dial.BorderColor = Theme.Line;
        dial.AddDrawing("Card", PaintCard);
        dial.With(new RadialSlider { Pointer = dial.AddDrawing("Arrow", PaintArrow).Colored(color).SceneObject });
        // The readout's name is derived from the dial's: "UIWindFrom" gives "UIWindFromValue".
        // Renaming a dial renames its readout as well.
        dial.AddReadout($"{name}Value", TextRole.Heading).At(Align.Center);
        column.AddLabel(text, TextRole.Caption);
    }

    private static void PaintCard(SKCanvas canvas, SKRect bounds)
    {
        var radius = bounds.Width / 2f;
        for (var degrees = 0; degrees < 360; degrees += 10)
        {
            // At a dial width of 112 the radius is 56. Ticks start at 53 and end at 47 on
            // multiples of 30 degrees, else at 50, so they are 6 or 3 units long.
            var length = degrees % 30 == 0 ? 9f : 6f;
            canvas.DrawLine(Sketching.Polar(degrees, radius - 3f), Sketching.Polar(degrees, radius - length), Theme.MutedText.AsLine(0.8f));
        }

        foreach (var (index, point) in "NESW".Index())
        {
            // The letters stand clockwise from the top, 90 degrees apart: N at 0, E at 90, S at
            // 180 and W at 270. Their order must match the way Polar counts its angles.
            canvas.DrawCentredText($"{point}", Sketching.Polar(index * 90f, radius - 18f), Theme.CaptionSize, Theme.MutedText);
        }
    }

    // It points inwards from where the wind comes.
    private static void PaintArrow(SKCanvas canvas, SKRect bounds)
    {
        // Drawn for the bearing zero, at the top. With the top at -56 the rim is -55, the notch
        // lies at -48 and the tip at -23, nearest to the centre. The fill is white because the
        // dial colours the arrow afterwards.
        var rim = bounds.Top + 1f;
        canvas.DrawPolygon([new(-11f, rim), new(0f, rim + 7f), new(11f, rim), new(0f, rim + 32f)], Color.White.AsFill());
    }
}

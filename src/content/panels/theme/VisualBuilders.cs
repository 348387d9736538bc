namespace Fairlead.Content;

/// <summary>Builds the widgets that only show something.</summary>
public static class VisualBuilders
{
    private const float MeterHeight = 6f;

    extension(Component parent)
    {
        public Plate AddPlate(string name, Color color, float radius = Theme.ControlRadius) =>
            parent.AddBox(name).SceneObject.Add(new Plate { Color = color, CornerRadius = radius });

        public Icon AddIcon(IconShape shape, float size = Theme.IconSize) =>
            parent.AddBox("Icon").Sized(size).SceneObject.Add(new Icon { Shape = shape, Color = Theme.Text });

        public Picture AddPicture(string name, Texture? texture = null, float radius = 0f, PictureFit fit = PictureFit.Cover) =>
            parent.AddBox(name).SceneObject.Add(new Picture { Texture = texture, CornerRadius = radius, Fit = fit });

        /// <summary>Artwork that covers its parent until it is placed otherwise.</summary>
        public Drawing AddDrawing(string name, Painter painter) =>
            parent.AddBox(name).Stretched().SceneObject.Add(new Drawing { Painter = painter });

        /// <summary>A bar in a track. It is as full as the x of its rectangle's upper anchor.</summary>
        public Plate AddMeter(string name, Color color, out Plate bar)
        {
            var track = parent.AddPlate(name, Theme.TrackColors.Normal, Plate.FullyRound).FillWidth().Tall(MeterHeight);
            bar = track.AddPlate("Bar", color, Plate.FullyRound).Stretched();
            return track;
        }

        /// <summary>A short text on a coloured pill. The label is its child "Text".</summary>
        public WidgetRect AddBadge(string name, string text, Color color)
        {
            var badge = parent.AddRow(name).FitWidth().Padded(new Insets(7f, 2f)).OnPlate(color, radius: Plate.FullyRound);
            badge.AddLabel(text, TextRole.Caption).Colored(Theme.Text).IsBold = true;
            return badge;
        }
    }
}

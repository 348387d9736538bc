namespace Fairlead.Content;

/// <summary>
/// Builds the widgets that hold others.
/// Rows, columns and grids fill their parent's layout across and follow their content down.
/// </summary>
public static class ContainerBuilders
{
    private const float ScrollBarWidth = 5f;
    private const float ScrollGutter = 11f;

    extension(Component parent)
    {
        /// <summary>An invisible rectangle with no layout.</summary>
        public WidgetRect AddBox(string name) => parent.SceneObject.AddChild(name).Add<WidgetRect>();

        public WidgetRect AddColumn(string name = "Column", float gap = Theme.Gap) =>
            parent.AddLayout(name, new ColumnLayout { Spacing = gap });

        public WidgetRect AddRow(string name = "Row", float gap = Theme.Gap) =>
            parent.AddLayout(name, new RowLayout { Spacing = gap, Alignment = Align.Left });

        /// <summary>As many cells to a row as fit at this width, unless the columns are given.</summary>
        public WidgetRect AddGrid(string name, float cellWidth, float cellHeight, int columns = 0, float gap = Theme.Gap) =>
            parent.AddLayout(name, new GridLayout { CellSize = new Vector2(cellWidth, cellHeight), Columns = columns, Spacing = gap });

        /// <summary>A dark, translucent column that floats over the view.</summary>
        public WidgetRect AddPanel(string name) => parent.AddColumn(name).Padded(Theme.PanelRadius).OnPlate(Theme.Panel, Theme.Line);

        /// <summary>An opaque column for a dialog or a whole screen.</summary>
        public WidgetRect AddSheet(string name) => parent.AddColumn(name).Padded(Theme.LargeGap).OnPlate(Theme.Sheet, Theme.Line);

        /// <summary>A column that sets a group off within a panel.</summary>
        public WidgetRect AddCard(string name = "Card") =>
            parent.AddColumn(name).Padded(Theme.PanelRadius).OnPlate(Theme.Raised, radius: Theme.ControlRadius + 2f);

        /// <summary>Dims the parent's whole area and keeps the pointer from what is behind.</summary>
        public WidgetRect AddScrim(string name) => parent.AddBox(name).Stretched().OnPlate(Theme.Scrim, radius: 0f);

        /// <summary>Takes the free room of a row or column, pushing what follows to the far end.</summary>
        public WidgetRect AddSpacer() => parent.AddBox("Spacer").FillWidth().FillHeight();

        public Plate AddDivider() => parent.AddPlate("Divider", Theme.Line, radius: 0f).FillWidth().Tall(1f);

        /// <summary>A scrolling column. It fills its layout unless it is sized; the items go into the content.</summary>
        public ScrollView AddScrollView(string name, out WidgetRect content)
        {
            var view = parent.AddBox(name).FillWidth().FillHeight().SceneObject.Add<ScrollView>();
            var window = view.AddBox("Window").Stretched().With(new Clip());
            content = window.AddColumn("Content").Between(Align.TopLeft, Align.TopRight).FitHeight();
            content.Pivot = Align.Top;
            view.Content = content;

            // The bar stands in the padding of the panel around, so the content lines up with its neighbours.
            view.Bar = view.AddBareScrollBar("Bar", SlideDirection.Down, new Insets((ScrollGutter - ScrollBarWidth) / 2f, 0f))
                .Between(Align.BottomRight, Align.TopRight, new Insets(0f, 0f, -ScrollGutter, 0f));
            return view;
        }

        /// <summary>A row with a caption on the left, and below it an optional explanation. Add the control to it.</summary>
        public WidgetRect AddFormRow(string text, string? explanation = null)
        {
            var row = parent.AddRow(text, Theme.LargeGap).FitHeight(min: Theme.ControlHeight);
            var words = row.AddColumn("Words", gap: 1f);
            words.AddParagraph(text);
            if (explanation is not null)
            {
                words.AddParagraph(explanation, TextRole.Caption);
            }

            return row;
        }

        /// <summary>A heading with a card below it, which is returned.</summary>
        public WidgetRect AddSection(string title)
        {
            var section = parent.AddColumn(title, Theme.SmallGap + 2f);
            section.AddLabel(title, TextRole.Strong).Colored(Theme.MutedText);
            return section.AddCard();
        }

        private WidgetRect AddLayout(string name, Layout layout) => parent.AddBox(name).FillWidth().FitHeight().With(layout);
    }

    /// <summary>Puts a rounded surface behind a widget's children.</summary>
    public static T OnPlate<T>(this T widget, Color color, Color border = default, float radius = Theme.PanelRadius)
        where T : Component => widget.With(new Plate { Color = color, BorderColor = border, CornerRadius = radius });
}

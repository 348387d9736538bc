namespace Fairlead.Content;

/// <summary>Places, sizes and names a widget that has just been built.</summary>
public static class WidgetModifiers
{
    public static WidgetRect Rect(this Component widget) => widget.SceneObject.Require<WidgetRect>();

    extension<T>(T widget)
        where T : Component
    {
        /// <summary>
        /// Pins it to one of the parent's <see cref="Align"/> places.
        /// The distances run inwards, or right and up from a middle.
        /// </summary>
        public T At(Vector2 place, float x = 0f, float y = 0f)
        {
            var rect = widget.Rect();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = place;
            rect.Offset = new Vector2(place.X == 1f ? -x : x, place.Y == 1f ? -y : y);
            rect.IgnoresLayout = true;
            return widget;
        }

        /// <summary>Makes it cover its parent, less the insets.</summary>
        public T Stretched(Insets insets = default) => widget.Between(Vector2.Zero, Vector2.One, insets);

        /// <summary>Makes it cover a part of its parent, given by two corners in fractions, less the insets.</summary>
        public T Between(Vector2 min, Vector2 max, Insets insets = default)
        {
            var rect = widget.Rect();
            (rect.AnchorMin, rect.AnchorMax) = (min, max);
            (rect.OffsetMin, rect.OffsetMax) = (new Vector2(insets.Left, insets.Bottom), -new Vector2(insets.Right, insets.Top));
            (rect.WidthSizing, rect.HeightSizing, rect.IgnoresLayout) = (Sizing.Fixed, Sizing.Fixed, true);
            return widget;
        }

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(float width)
        {
            var rect = widget.Rect();
            (rect.WidthSizing, rect.ExtraSize) = (Sizing.Fixed, rect.ExtraSize with { X = width });
            return widget;
        }

        public T Tall(float height)
        {
            var rect = widget.Rect();
            (rect.HeightSizing, rect.ExtraSize) = (Sizing.Fixed, rect.ExtraSize with { Y = height });
            return widget;
        }

        /// <summary>Makes it take the free width of the row or column that it is in.</summary>
        public T FillWidth(float weight = 1f)
        {
            (widget.Rect().WidthSizing, widget.Rect().Weight) = (Sizing.Fill, weight);
            return widget;
        }

        public T FillHeight(float weight = 1f)
        {
            (widget.Rect().HeightSizing, widget.Rect().Weight) = (Sizing.Fill, weight);
            return widget;
        }

        /// <summary>Makes it as wide as its content, within limits.</summary>
        public T FitWidth(float min = 0f, float max = float.PositiveInfinity)
        {
            var rect = widget.Rect();
            rect.WidthSizing = Sizing.Content;
            (rect.MinSize, rect.MaxSize) = (rect.MinSize with { X = min }, rect.MaxSize with { X = max });
            return widget;
        }

        public T FitHeight(float min = 0f, float max = float.PositiveInfinity)
        {
            var rect = widget.Rect();
            rect.HeightSizing = Sizing.Content;
            (rect.MinSize, rect.MaxSize) = (rect.MinSize with { Y = min }, rect.MaxSize with { Y = max });
            return widget;
        }

        /// <summary>Sets where its text, or the children that it lays out, gather.</summary>
        public T Aligned(Vector2 place)
        {
            widget.SceneObject.Get<Layout>()?.Alignment = place;
            widget.SceneObject.Get<Label>()?.Alignment = place;
            return widget;
        }

        public T Padded(Insets padding)
        {
            widget.SceneObject.Require<Layout>().Padding = padding;
            return widget;
        }

        public T Spaced(float gap)
        {
            widget.SceneObject.Require<Layout>().Spacing = gap;
            return widget;
        }

        /// <summary>Turns it anticlockwise about its pivot.</summary>
        public T Turned(float degrees)
        {
            widget.SceneObject.LocalEuler = new Vector3(0f, 0f, degrees);
            return widget;
        }

        public T Colored(Color color)
        {
            widget.SceneObject.Require<Visual>().Color = color;
            return widget;
        }

        /// <summary>Lets the pointer through it and all below it.</summary>
        public T Untouchable()
        {
            widget.SceneObject.GetOrAdd<WidgetGroup>().TakesPointer = false;
            return widget;
        }

        public T Named(string name)
        {
            widget.SceneObject.Name = name;
            return widget;
        }

        /// <summary>Makes it begin inactive.</summary>
        public T Hidden()
        {
            widget.SceneObject.Active = false;
            return widget;
        }

        /// <summary>Adds components to its object.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            widget.SceneObject.With(components);
            return widget;
        }
    }
}

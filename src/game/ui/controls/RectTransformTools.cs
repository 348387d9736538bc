namespace Fairlead.Game;

/// <summary>Places and sizes a widget's rectangle by its corners. Positions are in the parent's frame.</summary>
public static class RectTransformTools
{
    extension(WidgetRect rect)
    {
        public void SetDefaultScale() => rect.SceneObject.LocalScale = Vector3.One;

        public void SetPivotAndAnchors(Vector2 point) => rect.Pivot = rect.AnchorMin = rect.AnchorMax = point;

        public void SetPositionOfPivot(Vector2 position) =>
            rect.SceneObject.LocalPosition = new Vector3(position, rect.SceneObject.LocalPosition.Z);

        public void SetLeftBottomPosition(Vector2 position) => rect.SetCornerPosition(Align.BottomLeft, position);

        public void SetLeftTopPosition(Vector2 position) => rect.SetCornerPosition(Align.TopLeft, position);

        public void SetRightBottomPosition(Vector2 position) => rect.SetCornerPosition(Align.BottomRight, position);

        public void SetRightTopPosition(Vector2 position) => rect.SetCornerPosition(Align.TopRight, position);

        /// <summary>
        /// Takes the place of a mark under the same parent, by its anchors, so that it stays there when the window is resized.
        /// </summary>
        public void MoveTo(WidgetRect mark) =>
            (rect.AnchorMin, rect.AnchorMax, rect.Offset) = (mark.AnchorMin, mark.AnchorMax, mark.Offset);

        private void SetCornerPosition(Vector2 corner, Vector2 position) =>
            rect.SetPositionOfPivot(position + (rect.Pivot - corner) * rect.Size);
    }
}

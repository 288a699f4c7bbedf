namespace Quillary.Templates.UIKit;

/// <summary>
/// Where a node stands in its parent. Each call answers the node, so calls chain. Positions are those of the node's
/// pivot (its centre, unless changed); distances from an edge count inwards, and offsets count right and up.
/// </summary>
public static class Placement
{
    extension<T>(T node) where T : SceneNode
    {
        /// <summary>Off the parent's centre.</summary>
        public T At(float x, float y) => node.Pin(Alignment.Center, x, y);

        public T Top(float down, float x = 0) => node.Pin(Alignment.Top, x, -down);

        public T Bottom(float up, float x = 0) => node.Pin(Alignment.Bottom, x, up);

        public T Left(float inwards, float y = 0) => node.Pin(Alignment.Left, inwards, y);

        public T Right(float inwards, float y = 0) => node.Pin(Alignment.Right, -inwards, y);

        public T TopLeft(float inwards, float down) => node.Pin(Alignment.TopLeft, inwards, -down);

        public T TopRight(float inwards, float down) => node.Pin(Alignment.TopRight, -inwards, -down);

        public T BottomLeft(float inwards, float up) => node.Pin(Alignment.BottomLeft, inwards, up);

        public T BottomRight(float inwards, float up) => node.Pin(Alignment.BottomRight, -inwards, up);

        /// <summary>Off a point of the parent's rectangle, at its present size.</summary>
        public T Pin(Alignment anchor, float x = 0, float y = 0)
        {
            var transform = node.Transform;
            var size = transform.Size;
            transform.AnchorMin = transform.AnchorMax = anchor.Fraction();
            transform.SizeDelta = size;
            transform.AnchoredPosition = new(x, y);
            return node;
        }

        /// <summary>Follows the parent's rectangle, less the inset.</summary>
        public T Stretched(float inset = 0) => node.Stretched(inset, inset, inset, inset);

        public T Stretched(float left, float top, float right, float bottom)
        {
            node.Transform.Stretch(new Insets(left, top, right, bottom));
            return node;
        }

        /// <summary>A band over the parent's whole width, flush with its top or its bottom.</summary>
        public T Docked(Alignment edge, float height)
        {
            var (transform, level) = (node.Transform, edge.Fraction().Y);
            (transform.AnchorMin, transform.AnchorMax, transform.Pivot) = (new(0, level), new(1, level), new(0.5f, level));
            (transform.SizeDelta, transform.AnchoredPosition) = (new(0, height), Vector2.Zero);
            return node;
        }

        public T Sized(float width, float height)
        {
            node.Transform.Size = new(width, height);
            return node;
        }

        /// <summary>The point that the node is placed by, and turns and scales about.</summary>
        public T Pivoted(Alignment pivot)
        {
            node.Transform.Pivot = pivot.Fraction();
            return node;
        }

        public T Scaled(float factor)
        {
            node.Transform.LocalScale = new(factor, factor, 1);
            return node;
        }

        public T Mirrored()
        {
            node.Transform.LocalScale *= new Vector3(-1, 1, 1);
            return node;
        }

        /// <summary>Degrees, anticlockwise.</summary>
        public T Turned(float degrees)
        {
            node.Transform.LocalRotation = degrees;
            return node;
        }

        /// <summary>Drawn before its siblings.</summary>
        public T Behind()
        {
            node.Transform.SetAsFirstSibling();
            return node;
        }

        /// <summary>Passed over by the row, column or grid that it lies in.</summary>
        public T Floating()
        {
            node.GetOrAddComponent<LayoutOverride>().Ignore = true;
            return node;
        }

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Inactive until the game shows it.</summary>
        public T Hidden()
        {
            node.Transform.SceneObject.SetActive(false);
            return node;
        }
    }
}

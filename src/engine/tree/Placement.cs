using System.Diagnostics.CodeAnalysis;

namespace Keel;

/// <summary>The words that layouts are written in. Each returns what it was called on, so that they chain.</summary>
public static class Placement
{
    extension<T>(T placed) where T : IPlaced
    {
        public T Named(string name)
        {
            placed.Node.Name = name;
            return placed;
        }

        /// <summary>Pins the node's own <paramref name="anchor"/> point to the parent's, moved by (x, y), y up.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            var node = placed.Node;
            node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
            node.AnchoredPosition = new Vector2(x, y);
            return placed;
        }

        /// <summary>Pins the node's centre to the parent's <paramref name="anchor"/> point, moved by (x, y), y up.</summary>
        public T CenteredAt(Vector2 anchor, float x = 0, float y = 0) => placed.At(anchor, x, y).Pivoted(Anchor.Center);

        public T Sized(float width, float height)
        {
            placed.Node.SizeDelta = new Vector2(width, height);
            return placed;
        }

        public T Sized(float side) => placed.Sized(side, side);

        /// <summary>Fills the parent, less a margin on every side.</summary>
        public T Fill(float margin = 0) => placed.Fill(margin, margin, margin, margin);

        public T Fill(float left, float top, float right, float bottom) =>
            placed.Between(Vector2.Zero, Vector2.One, new Vector2(left, bottom), new Vector2(-right, -top));

        /// <summary>A band as wide as the parent, less a margin at each end, <paramref name="distance"/> below its top.</summary>
        public T AlongTop(float height, float distance = 0, float margin = 0) =>
            placed.Between(Anchor.TopLeft, Anchor.TopRight, new Vector2(margin, -distance - height), new Vector2(-margin, -distance));

        /// <summary>A band as wide as the parent, less a margin at each end, <paramref name="distance"/> above its bottom.</summary>
        public T AlongBottom(float height, float distance = 0, float margin = 0) =>
            placed.Between(Anchor.BottomLeft, Anchor.BottomRight, new Vector2(margin, distance), new Vector2(-margin, distance + height));

        /// <summary>Stretches the node between two anchors, with its corners moved by the offsets.</summary>
        public T Between(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default)
        {
            var node = placed.Node;
            node.AnchorMin = anchorMin;
            node.AnchorMax = anchorMax;
            node.SetOffsets(offsetMin, offsetMax);
            return placed;
        }

        public T Pivoted(Vector2 pivot)
        {
            placed.Node.Pivot = pivot;
            return placed;
        }

        public T Rotated(float degrees)
        {
            placed.Node.Rotation = degrees;
            return placed;
        }

        public T Scaled(float factor) => placed.Scaled(factor, factor);

        public T Scaled(float x, float y)
        {
            placed.Node.Scale = new Vector2(x, y);
            return placed;
        }

        public T Inactive()
        {
            placed.Node.SetActive(false);
            return placed;
        }

        /// <summary>Adds components to the same node.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                placed.Node.Add(component);
            return placed;
        }

        /// <summary>Adds children, back to front.</summary>
        public T Containing(params IEnumerable<IPlaced> children)
        {
            foreach (var child in children)
                child.Node.SetParent(placed.Node);
            return placed;
        }

        public T Under(Node parent)
        {
            placed.Node.SetParent(parent);
            return placed;
        }
    }

    /// <summary>False for nothing, and for a node or component that has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IPlaced? placed) =>
        placed is Component component ? !component.IsDestroyed : placed is { Node.IsDestroyed: false };
}

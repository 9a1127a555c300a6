namespace Keel;

/// <summary>The words that three-dimensional scenes are written in.</summary>
public static class SpatialPlacement
{
    extension(Node node)
    {
        /// <summary>The node's place in space, which it is given on first use.</summary>
        public Spatial Spatial => node.GetOrAdd<Spatial>();
    }

    extension<T>(T placed) where T : IPlaced
    {
        public T InSpaceAt(float x, float y, float z = 0)
        {
            placed.Node.Spatial.LocalPosition = new Vector3(x, y, z);
            return placed;
        }

        /// <summary>Scales the node's x and y, and leaves its depth unless one is given.</summary>
        public T InSpaceScaled(float side, float? depth = null)
        {
            var spatial = placed.Node.Spatial;
            spatial.LocalScale = new Vector3(side, side, depth ?? spatial.LocalScale.Z);
            return placed;
        }

        /// <summary>Tips the node forward until its z points straight down: a board then lies flat, and a camera looks at it.</summary>
        public T FacingDown()
        {
            placed.Node.Spatial.LocalRotation = Spatial.Turn(Vector3.UnitX, 90);
            return placed;
        }
    }
}

using Norvane.Data;

namespace Norvane;

public static partial class LineUtils
{
    /// <summary>One closed loop, in cell pitches from the centre of cell (0,0), y up. Its first point is also its last.</summary>
    public sealed class Outline
    {
        public List<Vector2> points { get; init; } = [];

        /// <summary>One for each point, away from the cells. A corner's is the sum of its two sides'.</summary>
        public List<Vector2> normals { get; init; } = [];

        /// <summary>The loop in view space, each side pushed outwards from the middle of the spacing by an offset.</summary>
        public Vector2[] Offset(Vector2 topLeft, float cellSize, float cellSpacing, float offset) =>
            [.. points.Zip(normals, (point, normal) => topLeft + (cellSize + cellSpacing) * point + offset * normal)];

        public void Offset(Vector2[] destination, Vector2 topLeft, float cellSize, float cellSpacing, float offset) =>
            Offset(topLeft, cellSize, cellSpacing, offset).CopyTo(destination, 0);

        public Vector2[] Calculate(Vector2 topLeft, float cellSize, float cellSpacing) => Offset(topLeft, cellSize, cellSpacing, 0);

        public void Calculate(Vector2[] destination, Vector2 topLeft, float cellSize, float cellSpacing) =>
            Offset(destination, topLeft, cellSize, cellSpacing, 0);

        /// <summary>Which cells belong to a set, counted from the top left corner of its bounds.</summary>
        public sealed class Grid
        {
            private readonly HashSet<Coord> m_Members;

            public Grid(Coord[] coordinates)
            {
                if (coordinates.Length > 0)
                {
                    var extent = Extent.Of(coordinates, coord => coord);
                    (offset, bounds) = (extent.Min, extent.Bounds);
                }

                m_Members = [.. coordinates.Select(coord => coord - offset)];
            }

            public Coord offset { get; }

            public Bounds bounds { get; }

            /// <summary>The first member in reading order.</summary>
            public Coord topLeft => m_Members.DefaultIfEmpty(Coord.UNINITIALISED).Min();

            public bool this[Coord coord] => m_Members.Contains(coord);

            public bool this[int row, int column] => this[new Coord(column, row)];
        }
    }
}

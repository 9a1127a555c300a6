using Norvane.UI;

namespace Norvane.Style;

/// <summary>How the small drawings of ships look, by the size of their cells.</summary>
public sealed record ShipStyle(ShipStyle.Style defaultStyle, params ShipStyle.Style[] overrides)
{
    private static readonly Style s_Plan = new()
    {
        fillColour = Palette.Water.WithAlpha(0.22f),
        outlineColour = Palette.Water,
        outlineThickness = 2,
        cellOutlineColour = Palette.Water.WithAlpha(0.35f),
        cellOutlineThickness = 1,
    };

    /// <summary>For a dark panel: the ship's picture on a plan of its cells, or solid cells where a picture would be a smudge.</summary>
    public static ShipStyle Default { get; } =
        new(s_Plan, Blocks(Palette.Water) with { rules = [new(Style.Rule.Type.CELL_SIZE_SMALLER_THEN, 16)] });

    /// <summary>Solid cells in one colour at any size, as for the tally of a player's ships.</summary>
    public static ShipStyle InColour(Color colour) => new(Blocks(colour));

    /// <summary>The first override that applies at a cell size, or else the default, with its measures scaled.</summary>
    public Style GetStyle(float cellSize, float scale)
    {
        var style = Array.Find(overrides, candidate => candidate.Check(cellSize)) ?? defaultStyle;
        return style with
        {
            outlineThickness = style.outlineThickness * scale,
            outlineOffset = style.outlineOffset * scale,
            cellOutlineThickness = style.cellOutlineThickness * scale,
            crosshairLength = style.crosshairLength * scale,
            crosshairThickness = style.crosshairThickness * scale,
        };
    }

    private static Style Blocks(Color colour) =>
        new() { showImage = false, fillColour = colour, outlineThickness = 0, cellOutlineColour = Color.Clear, cellOutlineThickness = 2 };

    /// <summary>One way to draw a ship.</summary>
    public sealed record Style
    {
        public Rule[] rules { get; init; } = [];

        public bool showImage { get; init; } = true;

        public Color fillColour { get; init; } = new(0, 0, 1);

        public Color outlineColour { get; init; } = Color.White;

        public float outlineThickness { get; init; } = 1;

        public float outlineOffset { get; init; }

        /// <summary>The share of a dotted outline that is drawn.</summary>
        public float outlineDottedRatio { get; init; } = 1;

        /// <summary>Dashes to a cell side.</summary>
        public float outlineDottedNum { get; init; }

        public Color cellOutlineColour { get; init; } = Color.White;

        public float cellOutlineThickness { get; init; }

        public Color crosshairColour { get; init; } = Color.White;

        public float crosshairLength { get; init; }

        public float crosshairThickness { get; init; }

        public bool crosshairClip { get; init; }

        public bool Check(float cellSize) => rules.Any(rule => rule.Check(cellSize));

        /// <summary>A condition under which a style applies.</summary>
        public sealed record Rule(Rule.Type m_RuleType, float m_Value)
        {
            /// <summary>What a rule tests.</summary>
            public enum Type
            {
                CELL_SIZE_SMALLER_THEN,
            }

            public bool Check(float cellSize) => cellSize <= m_Value;
        }
    }
}

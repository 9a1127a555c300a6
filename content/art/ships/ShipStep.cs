/*
 * Turns fleet data into ship pictures, three for each ship: a detailed view from above, a plainer
 * one for small sizes, and one from the side. Draw reads each commander's fleet and adds the
 * classic ships redrawn in that commander's style. ShipShape divides a ship's cells into berths,
 * and FromAbove draws a vessel for each berth, while FromSide draws a single vessel sized by the
 * total number of cells. The Shipyard delegates choose the style, which is created anew for each
 * drawing because it is bound to one Svg and one Vessel.
 */
using System.Text.Json;

namespace Norvane.Content.Art.Ships;

/// <summary>Draws every ship of the fleet data in its commander's period: from above, small, and from the side.</summary>
internal sealed class ShipStep : ArtStep
{
    private const string ClassicFleet = "CLA";
    private const int Cell = 100;

    /// <summary>The fittings of a hull two cells wide are this much larger than those of the others.</summary>
    private const double BroadScale = 1.35;

    /// <summary>
    /// The key is both the name of the fleet's data file and the prefix for its classic ships, so a
    /// new entry needs a matching file.
    /// </summary>
    private static readonly Dictionary<string, Shipyard> s_Shipyards = new()
    {
        ["ENG"] = (svg, vessel) => new SquareRigger(svg, vessel),
        ["IGN"] = (svg, vessel) => new Ironclad(svg, vessel),
        ["VIK"] = (svg, vessel) => new Longship(svg, vessel),
        ["NPL"] = (svg, vessel) => new Sloop(svg, vessel),
        ["ITA"] = (svg, vessel) => new Galley(svg, vessel),
        ["RYN"] = (svg, vessel) => new SubmarineFlotilla(svg, vessel),
        ["AAF"] = (svg, vessel) => new SeaplaneTender(svg, vessel),
    };

    private delegate ShipStyle Shipyard(Svg svg, Vessel vessel);

    public override IReadOnlyList<string> Sources => [.. base.Sources, "content/data/fleets"];

    protected override IEnumerable<Artwork> Draw(Pack pack)
    {
        var classic = ReadFleet(pack, ClassicFleet);
        foreach ((var commander, var shipyard) in s_Shipyards)
        {
            // The prefix keeps the paths of the classic ships apart, since each commander draws
            // the same ones again.
            foreach (var ship in ReadFleet(pack, commander).Concat(classic.Select(ship => ship with { Id = $"{commander}_{ship.Id}" })))
            {
                // Groups pictures by the id without its last character, so an id of AB3 goes to
                // ab. An empty id would throw here.
                var fleet = ship.Id[..^1].ToLowerInvariant();
                var shape = new ShipShape(ship.Shape);
                yield return new($"ships_{fleet}", $"Textures/Ships/{ship.Id}_UI", FromAbove(shipyard, shape, ship.Slot, detailed: true));
                yield return new($"ships_small_{fleet}", $"Textures/Ships/Small/{ship.Id}_UI",
                    FromAbove(shipyard, shape, ship.Slot, detailed: false));
                yield return new($"sink_prefabs_{fleet}", $"Textures/SinkPrefabs/{ship.Id}_side", FromSide(shipyard, shape, ship.Slot));
            }
        }
    }

    private static ShipSource[] ReadFleet(Pack pack, string id)
    {
        var file = pack.Source($"data/fleets/{id}.json");
        try
        {
            // A file holding null and one without ships both end in the exception; an empty list
            // passes and yields no pictures.
            return JsonSerializer.Deserialize<FleetSource>(File.ReadAllText(file), JsonSerializerOptions.Web)?.Ships
                ?? throw new ContentException(file, "the fleet has no ships");
        }
        catch (JsonException fault)
        {
            throw new ContentException(file, fault.Message);
        }
    }

    private static Svg FromAbove(Shipyard shipyard, ShipShape shape, int slot, bool detailed)
    {
        var svg = new Svg(shape.Size.Width * Cell, shape.Size.Height * Cell);
        var consort = new Vessel(Cell, 1, slot) { Detailed = detailed };
        double BearingFromMooring(int berth)
        {
            (var own, var other) = shape.Mooring(berth);
            // The angle from the larger vessel's cell to this one, with y pointing down: 0 to its
            // right, 90 below, 180 to its left and -90 above.
            return double.RadiansToDegrees(Math.Atan2(own.Y - other.Y, own.X - other.X));
        }

        // Starts at 1 because berth 0 is the largest and has nothing larger to be tied to.
        for (var i = 1; i < shape.Berths.Count; i++)
        {
            (var own, var other) = shape.Mooring(i);
            // The middle of the edge that both cells share: cells (0,0) and (1,0) give the point
            // (100, 50).
            svg.At((own.X + other.X + 1) * Cell / 2, (own.Y + other.Y + 1) * Cell / 2,
                shipyard(svg, consort).DrawLashing, BearingFromMooring(i));
        }

        // The smallest first, so that the main hull covers whatever joins the others to it.
        foreach ((var i, var berth) in shape.Berths.Index().Reverse())
        {
            double x = (berth.Left + berth.Right) * Cell / 2;
            double y = (berth.Top + berth.Bottom) * Cell / 2;
            (var along, var across) = (Math.Max(berth.Width, berth.Height), Math.Min(berth.Width, berth.Height));
            var scale = across > 1 ? BroadScale : 1;
            // Length and breadth are divided by the scale that At applies again, so the hull still
            // fills its berth while its fittings grow. Two cells by three become 222 long and 1.48
            // broad, drawn 1.35 times larger.
            var vessel = consort with { Length = along * Cell / scale, Cells = along, Breadth = across / scale };
            // A lone cell is a consort only beside a larger vessel; as the main hull it is still
            // drawn as a ship.
            if (along == 1 && i > 0)
                svg.At(x, y, shipyard(svg, consort).DrawConsort, BearingFromMooring(i));
            else
                svg.At(x, y, shipyard(svg, vessel).DrawTop, berth.Width > berth.Height ? 90 : 0, scale);
        }

        return svg;
    }

    private static Svg FromSide(Shipyard shipyard, ShipShape shape, int slot)
    {
        const int Waterline = 540;
        var svg = new Svg(1000, 640);
        // Counts the cells of the whole group, not only those of the main hull.
        var cells = Math.Clamp(shape.Cells.Count, 2, 6);
        // Two cells give a length of 540 and five 870; six would give 980 and are held to 900,
        // which leaves 50 units at either end of the picture.
        var vessel = new Vessel(Math.Min(900, 320 + (cells * 110)), cells, slot) { HasConsorts = shape.Berths.Count > 1 };
        return svg.At(svg.Width / 2, Waterline, shipyard(svg, vessel).DrawSide);
    }

    private sealed record FleetSource(ShipSource[]? Ships);

    private sealed record ShipSource(string Id, int Slot, string[] Shape);
}

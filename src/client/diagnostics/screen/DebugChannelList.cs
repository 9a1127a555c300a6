/*
 * Shows the unfolded part of a ChannelTree as rows, each with a switch and, where there are
 * children, a button that unfolds them. A press changes the logging or the tree and then calls
 * Refresh, which alone brings the rows, their order, their colours and the focus chain into line.
 * Rows are made when a channel is first shown, and are kept in m_Rows from then on.
 */
using Norvane.UI;
using static Norvane.UI.Kit;

namespace Orl.Debugging;

/// <summary>The tree of log channels, with a button that switches each.</summary>
public sealed class DebugChannelList : Component
{
    private const float RowHeight = 54;
    private const float Indent = 32;
    /// <summary>
    /// A float, so that the division in ColorOf keeps its fraction: a top channel is darkened by 1
    /// / 5 = 0.2, and one at depth 5 or more is black.
    /// </summary>
    private const float LevelsToBlack = 5;

    private readonly ChannelTree m_Tree = new(DebugSystem.GetDebugChannels());
    private readonly Dictionary<string, Row> m_Rows = [];
    private readonly ScrollArea m_List = ScrollList(6).Fill();
    private readonly Selectable m_LeftNeighbour;

    public DebugChannelList(Selectable leftNeighbour)
    {
        m_LeftNeighbour = leftNeighbour;
        this.Containing(m_List);
        Refresh();
    }

    /// <summary>
    /// Relies on Refresh having made a row for each shown channel, which the constructor already
    /// sees to. Null when there are no channels.
    /// </summary>
    public Selectable? FirstEntry => m_Tree.Shown.Select(channel => m_Rows[channel].Switch).FirstOrDefault();

    /// <summary>Green while the channel is written and red while it is not, and darker the deeper it lies.</summary>
    public static Color ColorOf(string channel) => Color.Lerp(
        IsOn(channel) ? new Color(0, 1, 0) : new Color(1, 0, 0), Color.Black, Math.Min(ChannelTree.DepthOf(channel) / LevelsToBlack, 1));

    /// <summary>Switches every shown channel to the opposite of the first.</summary>
    public void ToggleAll()
    {
        string[] shown = [.. m_Tree.Shown];
        // Settled once before the loop, because switching the first channel would change the
        // answer. Rows that are on, off and off all end up off.
        var enable = shown is [var first, ..] && !IsOn(first);
        foreach (var channel in shown)
            M.EnableChannel(channel, enable);
        Refresh();
    }

    private static bool IsOn(string channel) => M.ChannelIsEnabled(channel, checkParents: true);

    private void Refresh()
    {
        string[] shown = [.. m_Tree.Shown];
        // Folded rows are hidden rather than destroyed, so that unfolding finds them again.
        foreach (var (channel, row) in m_Rows)
            row.Node.SetActive(shown.Contains(channel));

        foreach (var channel in shown)
        {
            if (!m_Rows.TryGetValue(channel, out var row))
                m_Rows[channel] = row = CreateRow(channel);
            // Doing this for each row in turn leaves them in the tree's order; otherwise a row
            // made late would stay behind the older ones.
            row.Node.BringToFront();
            row.Lamp.Fill = ColorOf(channel);
            row.State.Text = IsOn(channel) ? "on" : "off";
            row.Expand.Caption.Text = m_Tree.IsExpanded(channel) ? "-" : "+";
        }

        DebugWidgets.Chain([.. shown.Select(channel => m_Rows[channel].Switch)], left: m_LeftNeighbour);
    }

    private Row CreateRow(string channel)
    {
        var lamp = new Shape { Radius = Shape.Round, Stroke = Palette.Paper, StrokeWidth = 2 }
            .Named("Lamp").At(Anchor.Right, -14).Sized(26);
        var state = Note(size: SmallestText).Named("State").RightAligned().At(Anchor.Right, -50).Sized(50, 36);
        // Each level below the top indents by 32, so "a.b.c" at depth 3 starts at (3 - 1) * 32 =
        // 64. The 68 kept free on the right hold the expand button, which is 56 wide and 4 from
        // the edge.
        var entry = DebugWidgets.Entry(channel, () => Change(() => M.EnableChannel(channel, !IsOn(channel))), roomOnRight: 104)
            .Named("Switch").Containing(lamp, state).Fill((ChannelTree.DepthOf(channel) - 1) * Indent, 0, RowHeight + 14, 0);
        var expand = QuietButton(null, () => Change(() => m_Tree.Toggle(channel)))
            .Named("Expand").At(Anchor.Right, -4).Sized(RowHeight + 2, RowHeight - 4);
        // The tree's channels are fixed when it is built, so this is settled once and not in
        // Refresh.
        expand.Node.SetActive(m_Tree.HasChildren(channel));
        return new Row(Group(channel, entry, expand).Sized(0, RowHeight).Under(m_List.Content), entry, expand, lamp, state);
    }

    private void Change(Action change)
    {
        change();
        Refresh();
    }

    private sealed record Row(Node Node, Button Switch, Button Expand, Shape Lamp, Label State);
}

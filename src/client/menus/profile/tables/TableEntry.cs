namespace Norvane.UI;

/// <summary>One row of a table: a line of labels on a background that alternates with its neighbours'.</summary>
public abstract class TableEntry : Component
{
    /// <summary>How much larger than its row's other labels an emphasised one is.</summary>
    protected const float Emphasis = 1.2f;

    protected readonly Label[] m_EntryLabels;
    protected readonly Shape m_BgImage = new() { Radius = 10, Fill = Color.Clear };

    protected TableEntry(params Label[] labels) => this.With(m_BgImage).Containing(m_EntryLabels = labels);

    public void Init(string[] data)
    {
        foreach (var (label, text) in m_EntryLabels.Zip(data))
            label.Text = text;
    }

    /// <param name="index">The row's place among all of its table's rows, headers included.</param>
    /// <param name="isHeaderEntry">Whether it heads the table.</param>
    public abstract void SetEntryStyle(int index, bool isHeaderEntry);

    protected void Stripe(int index) => m_BgImage.Fill = Palette.Navy.WithAlpha(index % 2 == 1 ? 0.85f : 0.35f);
}

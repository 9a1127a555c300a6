namespace Norvane.UI;

/// <summary>Rows under a header. It stretches them to its own width and is as tall as they are.</summary>
public abstract class Table<T> : Component where T : Component
{
    protected readonly Node m_TableHeader;
    protected readonly Node m_TableBody;
    protected readonly List<T> m_Entries = [];

    protected Table(float rowSpacing = 0)
    {
        m_TableHeader = new Node("Header", Stack());
        m_TableBody = new Node("Body", Stack());
        this.Sized(600, 0).With(Stack()).Containing(m_TableHeader, m_TableBody);

        ColumnLayout Stack() => new() { Spacing = rowSpacing, Stretches = true, FitsHeight = true };
    }

    /// <summary>Every row, in the order added.</summary>
    public IReadOnlyList<T> Entries => m_Entries;

    public void Clear()
    {
        m_Entries.Clear();
        m_TableHeader.DestroyChildren();
        m_TableBody.DestroyChildren();
    }

    protected virtual void _AddEntry(T entry, bool isHeader) =>
        m_Entries.Add(entry.Under(isHeader ? m_TableHeader : m_TableBody).Scaled(1));
}

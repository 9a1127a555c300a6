namespace Norvane.UI;

/// <summary>Keeps the label of its node showing a term in the current language, until something else is written to the label.</summary>
public sealed class TermLabel : Component
{
    private string m_Term = "";
    private string? m_Written;

    public void Show(string term)
    {
        m_Term = term;
        Node.Require<Label>().Text = m_Written = Utils.GetTranslation(term);
    }

    protected override void OnEnabled()
    {
        Localization.Changed += Relabel;
        Relabel();
    }

    protected override void OnDisabled() => Localization.Changed -= Relabel;

    private void Relabel()
    {
        if (Node.Require<Label>().Text == m_Written)
            Show(m_Term);
    }
}

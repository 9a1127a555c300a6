/*
 * Draws one log line as a title with a hidden content label below it, which the button toggles.
 * LogUI creates the row and calls Set once to fill it. Whether the button can be pressed doubles
 * as the record of whether there is a trace.
 */
using Norvane.UI;

namespace Orl.Debugging;

/// <summary>One line of the on-screen log. A click unfolds its stack.</summary>
public sealed class UILogEntry : Component
{
    /// <summary>Some lines quote a whole profile or match.</summary>
    private const int LongestTitle = 600;

    private static readonly Color s_WarningColor = Color.FromBytes(255, 235, 4);
    private static readonly Color s_ErrorColor = Color.FromBytes(255, 0, 0);

    private readonly Label m_Title = Line(Kit.Body(size: Kit.SmallestText)).Named("Title");
    private readonly Label m_Content = Line(Kit.Note(size: Kit.SmallestText)).Named("Content").Inactive();
    private readonly Button m_Button;

    public UILogEntry()
    {
        var band = new Shape { Radius = 6 };
        m_Button = new Button(() => m_Content.Node.SetActive(!m_Content.Node.ActiveSelf));
        // As Disabled goes from 0 to 1 the darkening falls from 0.7 to 0.3, so rows that unfold
        // are darker than those that do not.
        this.Containing(m_Title, m_Content).With(
            band,
            m_Button,
            new ColumnLayout { FitsHeight = true, Stretches = true, Padding = new Insets(12, 4, 12, 4) },
            new ControlLook(m_Button, look => band.Fill = Palette.Ink.Darker(0.7f - (0.4f * look.Disabled)).Brighter(0.14f * look.Lit)));
    }

    /// <summary>
    /// LogUI sorts by this when it removes surplus rows, so changing the button's Interactable
    /// elsewhere would also change which lines are dropped first.
    /// </summary>
    public bool HasTrace => m_Button.Interactable;

    public void Set(string log, string type, string trace)
    {
        // A title of 600 characters stays whole, and one of 601 is cut to 600 and an ellipsis.
        m_Title.Text = log.Length > LongestTitle ? $"{log[..LongestTitle]}…" : log.TrimEnd();
        // The type arrives as text, so any name but these three, Assert and flags included, gets
        // the plain colour.
        m_Title.Color = type switch
        {
            nameof(ELogKind.Warning) => s_WarningColor,
            nameof(ELogKind.Error) or nameof(ELogKind.Exception) => s_ErrorColor,
            _ => Palette.Paper,
        };
        m_Content.Text = trace.TrimEnd();
        m_Button.Interactable = trace != "";
    }

    private static Label Line(Label label)
    {
        // Logged text can contain markup, which has to appear as written.
        label.RichText = false;
        return label.LeftAligned().Growing();
    }
}

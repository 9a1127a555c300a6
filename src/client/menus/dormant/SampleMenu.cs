/*
 * Show stores the arguments on the opened menu, and Setup then paints the background and writes
 * both values into the label.
 */
namespace Norvane.UI.MenuSystem;

/// <summary>The smallest screen that shows what it was opened with.</summary>
public sealed class SampleMenu : Menu<SampleMenu>
{
    private readonly Shape m_Background = new Shape { Radius = 16 }.Named("Background");
    private readonly Label m_Label = Kit.Body(size: 36);
    private SampleArgs? m_MenuArgs;

    public SampleMenu() => this.AsScreen(
        m_Background.Sized(1200, 600).Containing(Kit.Panel(m_Label.Fill(32)).Sized(960, 240)),
        Kit.BackButton(OnBackPressed).At(Anchor.TopLeft, Kit.Margin, -38));

    public static void Show(SampleArgs args)
    {
        var menu = Open();
        menu.m_MenuArgs = args;
        // Setup reads m_MenuArgs, so it has to run after the assignment above.
        menu.Setup();
    }

    public static void Hide() => Close();

    public override void Setup()
    {
        // The pattern does not match null, so without arguments the screen stays as it was.
        if (m_MenuArgs is not var (color, number))
            return;

        m_Background.Fill = color;
        m_Label.Text = $"Got random number: {number}\n and random color: RGBA({color.R:F3}, {color.G:F3}, {color.B:F3}, {color.A:F3})";
    }

    /// <summary>What the sample shows.</summary>
    public sealed record SampleArgs(Color color, int number);
}

namespace Norvane.UI;

// A way back from a chosen commander. Neither layout has the button.
public sealed partial class CommanderDetails
{
    public Button? m_ChangeCommanderButton { get; set; }

    /// <summary>Offers the button until another commander is shown.</summary>
    public void CommanderSelected() => m_ChangeCommanderButton?.Node.SetActive(true);
}

namespace Norvane.UI.MenuSystem;

/// <summary>One side of a match during deployment: the commander's portrait, a name, and whether the fleet is ready.</summary>
public sealed class DeploymentSeat : Component
{
    private const float PortraitSize = 176;

    private readonly Picture m_CommanderAvatar = Kit.Art().Named("Avatar");
    private readonly Label m_NameLabel = Kit.PlayerName().AlongBottom(54, 48, 30);
    private readonly Label m_StateLabel = Kit.Heading(size: 26).Named("State").AlongBottom(36, 16, 20);
    private readonly Shape m_ReadyCheck = Kit.Tick(64).Named("ReadyCheck").At(Anchor.TopRight, -22, -22);

    public DeploymentSeat(Color color)
    {
        Portrait = Kit.Portrait(m_CommanderAvatar, PortraitSize, color).At(Anchor.Top, 0, -22);
        this.Sized(426, 352).Containing(Kit.Panel(Portrait, m_NameLabel, m_StateLabel, m_ReadyCheck).Fill());
        SetReadyState(false);
    }

    public Node Portrait { get; }

    public bool IsReady => m_ReadyCheck.Node.ActiveSelf;

    /// <param name="name">Given to a label as it is, so a peer's must have been escaped.</param>
    public void SetName(string name) => m_NameLabel.Text = name;

    public void SetCommander(string commanderId) => m_CommanderAvatar.Sprite = CommanderIds.LoadAvatar(commanderId, ContextTag.InGame);

    public void SetReadyState(bool ready)
    {
        m_ReadyCheck.Node.SetActive(ready);
        m_StateLabel.Tinted(ready ? Palette.Success : Palette.Mist)
            .Translating(ready ? "HeadtoHead/Text/Ready" : "HeadtoHead/Text/Waiting");
    }
}

namespace Orl.Probo.Probo.ProboHandlers;

/// <summary>Is done after one tick; delivering the command is the runner's part.</summary>
[ProboHandler(typeof(ProboActionSendCommand))]
public sealed class ProboSendCommandHandler(ProboActionSendCommand action) : ProboHandler(action)
{
    private bool m_Handled;

    public override bool IsHandled() => m_Handled;

    public override bool Update() => m_Handled = true;
}

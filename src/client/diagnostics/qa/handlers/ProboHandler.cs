namespace Orl.Probo;

/// <summary>Decides when one step of a plan is done, or has failed.</summary>
public abstract class ProboHandler(ProboAction action)
{
    public ProboAction Action => action;

    public virtual void GameOutputReceived(string output)
    {
    }

    public abstract bool IsHandled();

    /// <returns>False when the step has failed.</returns>
    public virtual bool Update() => true;
}

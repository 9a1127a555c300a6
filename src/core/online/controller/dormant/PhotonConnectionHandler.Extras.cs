namespace Orl.Network.Photon;

// Reports that only a service with a choice of regions, or with an outside login, makes. Ours has neither.
public partial class PhotonConnectionHandler
{
    public virtual void OnRegionListReceived(IReadOnlyList<string> regions)
    {
    }

    public virtual void OnCustomAuthenticationResponse(IReadOnlyDictionary<string, object> data)
    {
    }

    public virtual void OnCustomAuthenticationFailed(string reason)
    {
    }
}

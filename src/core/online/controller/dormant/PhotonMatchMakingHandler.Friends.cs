namespace Orl.Network.Photon;

// A report that only a service with friend lists makes. Ours keeps none.
public partial class PhotonMatchMakingHandler
{
    public virtual void OnFriendListUpdate(IReadOnlyList<NetworkPlayer> friends)
    {
    }
}

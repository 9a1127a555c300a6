using Orl.Debugging;

namespace Norvane.GameLogic.Player;

// For a transport that confirms what it has sent, which the rooms do not.
public sealed partial class PhotonRemotePlayerHandler
{
    public static void OnNotifyCallback(int retCode, object? args)
    {
        if (retCode == 0)
            M.Log(Channel, "notify successful!");
        else
            M.LogError(Channel, "notify failed!");
    }
}

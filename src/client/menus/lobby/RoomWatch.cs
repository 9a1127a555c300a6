using Norvane.Data;
using Norvane.Network;
using Orl.Debugging;
using Orl.Network;
using static Orl.Network.IMultiplayerController;

namespace Norvane.UI.MenuSystem;

/// <summary>Calls a match off, with a popup that leads to the main menu, when a player leaves or the connection drops.</summary>
public sealed class RoomWatch : Component
{
    private const string Channel = "RoomWatch";

    private bool m_IsInRoom;

    /// <summary>Raised once, as the popup opens.</summary>
    public event Action? Ended;

    /// <summary>The match will not come about, so its screen must not move on.</summary>
    public bool HasEnded { get; private set; }

    private static NorvaneMultiplayer Session => AppController.Instance.Multiplayer;

    /// <summary>Nothing that happens to the connection concerns a match against the computer.</summary>
    public void Watch(MenuArgs args) => (m_IsInRoom, HasEnded) = (args.SelectedVariation != EVariation.Solo, false);

    /// <summary>Gives the match up, for the reason that a term holds.</summary>
    public void End(string reasonTerm)
    {
        if (HasEnded || !m_IsInRoom)
            return;

        HasEnded = true;
        Session.MakeRoomClosed();
        Ended?.Invoke();

        // During a transition two screens hear of the same event.
        if (InfoPopup.Instance is null)
            InfoPopup.ShowPopup("", Utils.GetTranslation(reasonTerm), MenuManager.Instance.ResetToMainMenu);
    }

    protected override void OnEnabled()
    {
        Session.Controller.OnPlayerLeftRoomEvent += _OnPlayerLeftRoom;
        Session.Controller.OnDisconnectedEvent += _OnDisconnected;
    }

    protected override void OnDisabled()
    {
        if (AppController.Existing?.Multiplayer.Controller is not { } controller)
            return;

        controller.OnPlayerLeftRoomEvent -= _OnPlayerLeftRoom;
        controller.OnDisconnectedEvent -= _OnDisconnected;
    }

    private void _OnPlayerLeftRoom(NetworkPlayer player) => End("PopUp/Text/OpponentLeftTheGame");

    private void _OnDisconnected(EDisconnectCause cause, string reason)
    {
        M.Log(Channel, $"disconnected cause: {cause} # {reason}");
        if (Session.WasConnected)
            End("PopUp/Text/LostConnection");
    }
}

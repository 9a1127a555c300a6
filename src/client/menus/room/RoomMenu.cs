using Norvane.Network;
using Orl.Debugging;
using Orl.Network;
using static Norvane.Network.NorvaneMessage;

namespace Norvane.UI.MenuSystem;

/// <summary>A screen that is shown inside a room: it hears who comes and goes, and takes one of the room's messages each frame.</summary>
public abstract class RoomMenu<T> : Menu<T> where T : RoomMenu<T>, new()
{
    protected const string LeaveQuestion = "PopUp/Text/Leave";

    protected MenuArgs m_MenuArgs = new();

    protected static string LocalUserId => Session.GetLocalPlayer().UserId;

    /// <summary>How many are in the room now, without those who have dropped out and only hold a place.</summary>
    protected static int PlayersPresent => Session.Controller.GetRoomPlayers().Count(static player => !player.IsInactive);

    /// <summary>The gathering has broken up, and the screen only waits for the player to read why.</summary>
    protected bool IsOver { get; private set; }

    /// <summary>Off against the computer, where nothing that happens to the connection matters.</summary>
    protected virtual bool NeedsRoom => true;

    /// <summary>Off leaves the waiting messages for the next screen.</summary>
    protected virtual bool WantsMessage => true;

    /// <summary>Where the room's comings and goings are logged.</summary>
    protected virtual string RoomChannel => typeof(T).Name;

    private bool IsListening => NeedsRoom && TakesMessages && !IsOver;

    public override void Setup()
    {
        base.Setup();
        m_MenuArgs = m_BaseArgs as MenuArgs ?? m_MenuArgs;
        IsOver = false;
    }

    public override void OnBackPressed() => Prompt.Ask(LeaveQuestion, MenuManager.Instance.ResetToMainMenu);

    protected static void Send(NorvaneMessage message) => Session.SendMessage(message, replicate: true);

    /// <summary>The message, or null after an error in the log when it is damaged or claims more than its sender may.</summary>
    protected static TMessage? Read<TMessage>(NetworkMessage message) where TMessage : NorvaneMessage =>
        Session.DeserializeMessage<TMessage>(message);

    protected static void Drop(NorvaneMessage message, string reason) =>
        M.LogWarning(typeof(T).Name, $"Dropped a {message.GetType().Name}: {reason}.");

    /// <summary>Closes whatever is being asked over this screen, because the room has moved on without waiting for the answer.</summary>
    protected static void WithdrawPopups()
    {
        while (MenuManager.Instance.Top is { IsPopup: true } popup)
            MenuManager.Instance.Withdraw(popup);
    }

    /// <summary>Leaves the room, calls off whatever was about to happen, and says why. The popup's button leads to the main menu.</summary>
    protected virtual void EndWith(string term)
    {
        IsOver = true;
        StopAllRoutines();
        Session.LeaveRoom();
        WithdrawPopups();
        InfoPopup.ShowPopup("", Utils.GetTranslation(term), MenuManager.Instance.ResetToMainMenu);
    }

    protected abstract void OnMessage(EMESSAGETYPE code, NetworkMessage message);

    protected virtual void OnPlayerEntered(NetworkPlayer player)
    {
    }

    protected virtual void OnPlayerLeft(NetworkPlayer player) => EndWith("PopUp/Text/OpponentLeftTheGame");

    protected virtual void OnConnectionLost() => EndWith("PopUp/Text/LostConnection");

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Session.Controller.OnPlayerEnteredRoomEvent += _OnPlayerEnteredRoom;
        Session.Controller.OnPlayerLeftRoomEvent += _OnPlayerLeftRoom;
        Session.Controller.OnDisconnectedEvent += _OnDisconnected;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (AppController.Existing?.Multiplayer.Controller is not { } controller)
            return;

        controller.OnPlayerEnteredRoomEvent -= _OnPlayerEnteredRoom;
        controller.OnPlayerLeftRoomEvent -= _OnPlayerLeftRoom;
        controller.OnDisconnectedEvent -= _OnDisconnected;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsListening && WantsMessage && Session.DequeueNetworkMessage() is { } message)
            OnMessage((EMESSAGETYPE)message.Code, message);
    }

    private void _OnPlayerEnteredRoom(NetworkPlayer player)
    {
        M.Log(RoomChannel, $"player entered: {player.UserId}");
        if (IsListening)
            OnPlayerEntered(player);
    }

    private void _OnPlayerLeftRoom(NetworkPlayer player)
    {
        M.Log(RoomChannel, $"player left: {player.UserId}");
        if (IsListening)
            OnPlayerLeft(player);
    }

    private void _OnDisconnected(IMultiplayerController.EDisconnectCause cause, string reason)
    {
        M.Log(RoomChannel, $"disconnected cause: {cause} # {reason}");
        if (IsListening && Session.WasConnected)
            OnConnectionLost();
    }
}

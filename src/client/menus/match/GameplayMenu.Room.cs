using Norvane.Data;
using Orl.Network;

namespace Norvane.UI.MenuSystem;

// What the screen does when somebody leaves the room of an online match.
public sealed partial class GameplayMenu
{
    /// <summary>How long, in seconds, a player may be away.</summary>
    public const float DC_TIMER = 15;

    // A routine of this component, so that it cannot outlast the screen.
    private Routine? m_DCRoutine;
    private bool m_ShownDCPopup;

    private static IMultiplayerController? Room => AppController.Existing?.Multiplayer.Controller;

    /// <summary>The match, until it is decided or abandoned.</summary>
    private Game? RunningGame => m_Game is { m_Ended: false } && m_Game == GameController.Existing?.GetGame() ? m_Game : null;

    public static void ShowDCPopup() =>
        DisconnectPopup.Show(new PopupArgs(Utils.GetTranslation("PopUp/Text/LostConnection"), Utils.GetTranslation("PopUp/Text/Reconnect")))
            .StartTimer(DC_TIMER);

    public static void HideDCPopup()
    {
        if (DisconnectPopup.Instance is not { } popup)
            return;
        DisconnectPopup.StopTimer();
        MenuManager.Instance.Withdraw(popup);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Room?.OnLeftRoomEvent += _OnLeftRoom;
        Room?.OnPlayerEnteredRoomEvent += _OnPlayerEnteredRoom;
        Room?.OnPlayerLeftRoomEvent += _OnPlayerLeftRoom;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Room?.OnLeftRoomEvent -= _OnLeftRoom;
        Room?.OnPlayerEnteredRoomEvent -= _OnPlayerEnteredRoom;
        Room?.OnPlayerLeftRoomEvent -= _OnPlayerLeftRoom;
    }

    private static bool IsLocal(NetworkPlayer player) => player.UserId == Session.GetLocalPlayer().UserId;

    private static void _ForceGameExit() => GameController.Instance.ForfeitGame();

    private void _OnLeftRoom()
    {
        // A match against the computer is in no room, though the search that led to it may just have left one.
        if (RunningGame is { GameModifiers.Variation: not EVariation.Solo })
            InfoPopup.ShowPopup("", Utils.GetTranslation("PopUp/Text/LostConnection"), _ForceGameExit);
    }

    private void _OnPlayerEnteredRoom(NetworkPlayer player)
    {
        if (IsLocal(player))
            HideDCPopup();
        else
            m_DCRoutine?.Stop();
    }

    private void _OnPlayerLeftRoom(NetworkPlayer player)
    {
        if (RunningGame is not { GameModifiers.Variation: var variation and not EVariation.Solo })
            return;

        if (variation == EVariation.LocalMultiplayer)
            InfoPopup.ShowPopup("", Utils.GetTranslation("CompanionAPP/Popup/PlayerLeft"), _ForceGameExit);
        if (IsLocal(player))
        {
            ShowDCPopup();
            return;
        }

        if (variation == EVariation.InviteFriend && !m_ShownDCPopup)
        {
            m_ShownDCPopup = true;
            InfoPopup.ShowPopup("", Utils.GetTranslation("PopUp/Text/OpponentLeftTheGame"), () => InfoPopup.Hide());
        }

        // Three devices cannot agree on one computer, so a shared screen's match ends with the popup.
        m_DCRoutine?.Stop();
        if (variation != EVariation.LocalMultiplayer)
            m_DCRoutine = After(DC_TIMER, HandOverToComputer);
    }

    private void HandOverToComputer()
    {
        if (RunningGame is not { } game || game.GetOpponentPlayer() is not { logicType: GamePlayer.ELogicType.Remote } absent)
            return;
        absent.Logic?.Destroy();
        absent.SetAIPlayerLogic();
        absent.Logic!.Init(game, absent);
    }
}

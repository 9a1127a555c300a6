/*
 * Polls the server on a countdown and turns the results into up and down events. OnFixedStep
 * starts a check when the countdown runs out, Web.CheckConnection answers through OnChecked, and
 * that either hands the result to SetConnectionStatus or asks for a second check first. Other code
 * can force a check or report a loss through the public methods.
 */
using Norvane.UI.MenuSystem;
using Orl.Core;
using Orl.Network;
using Orl.UI;
using Orl.Utils;

namespace Norvane;

/// <summary>Watches whether the game's server can be reached. One failed check is a loss; a recovery takes two good ones.</summary>
public sealed class ConnectionManager : Component
{
    public const string CONNECTION_UPDATE = "ConnectionUpdate";
    public const string CONNECTION_UPDATE_UP = "ConnectionUpdateUp";
    public const string CONNECTION_UPDATE_DOWN = "ConnectionUpdateDown";

    private const float Timeout = 2;
    private const float ConfirmationDelay = 2;

    private float m_Cooldown;
    /// <summary>
    /// Starts true, so a good first check counts as no change, while a failed one counts as a loss.
    /// </summary>
    private bool m_PrevState = true;
    /// <summary>
    /// The last settled check. WarnConnectionLost leaves it alone, so it can be true while
    /// m_PrevState is false, and then a single good check announces the recovery.
    /// </summary>
    private bool m_Connected;
    private bool m_Init;
    private bool m_OnDoubleCheck;

    public static ConnectionManager Instance => Engine.Local<State>().Live!;

    /// <summary>Seconds between two regular checks.</summary>
    public float checkInterval { get; init; } = 5;

    public bool SendAllChecks { get; init; }

    public bool SendOnConnUp { get; init; } = true;

    public bool SendOnConnDown { get; init; } = true;

    /// <summary>Whether online play can begin.</summary>
    public bool connected => m_PrevState && AppController.Instance.Multiplayer.IsConnectedAndReady();

    public void LostConnectionPopup()
    {
        if (AppController.s_Quitting)
            return;

        InfoPopup.ShowPopup("", Utils.GetTranslation("PopUp/Text/NoConnection"), static () =>
        {
            InfoPopup.Hide();
            MenuManager.Instance.ResetToMainMenu();
        });
    }

    public void ManualConnectionCheck()
    {
        m_Cooldown = checkInterval;
        Check();
    }

    public void SetConnectionStatus(bool status)
    {
        m_OnDoubleCheck = false;
        m_Connected = status;

        if (SendAllChecks)
            EventManager.Instance.SendEvent(CONNECTION_UPDATE, status);
        // Needs the status from before this call, so m_PrevState is updated only afterwards.
        // Repeated failures therefore raise the down event once.
        if (status != m_PrevState && (status ? SendOnConnUp : SendOnConnDown))
            EventManager.Instance.SendEvent(status ? CONNECTION_UPDATE_UP : CONNECTION_UPDATE_DOWN);
        m_PrevState = status;
    }

    /// <summary>Notes a loss that was noticed elsewhere, so that the next good check counts as a change.</summary>
    public void WarnConnectionLost()
    {
        m_PrevState = false;
        m_Cooldown = checkInterval;
    }

    public void OnMessageBoxButtonClicked(MessageBox messageBox, string buttonName)
    {
        if (buttonName != "OK")
            return;

        // Sends the up event even without a change of status; otherwise the button starts a check
        // at once.
        if (connected)
            EventManager.Instance.SendEvent(CONNECTION_UPDATE_UP);
        else
            ManualConnectionCheck();
    }

    protected override void OnCreated() => Engine.Local<State>().Live = this;

    protected override void OnStarted() => (m_Connected, m_Init, m_Cooldown) = (true, true, checkInterval);

    protected override void OnFixedStep()
    {
        // Regular checks wait while a recovery is being confirmed, until SetConnectionStatus
        // clears the flag.
        if (_ShouldCheck() && m_Cooldown < 0 && !m_OnDoubleCheck)
            ManualConnectionCheck();
        else
            m_Cooldown -= Clock.FixedDeltaTime;
    }

    private bool _ShouldCheck() => m_Init;

    private void Check() => Web.CheckConnection(OnChecked, ServerAddress.Current, Timeout);

    private void OnChecked(bool reached)
    {
        // After a settled failure, a good result falls through and only schedules another check
        // two seconds later. That second result is settled whichever way it goes.
        if (m_Connected || !reached || m_OnDoubleCheck)
        {
            SetConnectionStatus(reached);
            return;
        }

        m_OnDoubleCheck = true;
        After(ConfirmationDelay, Check);
    }

    private sealed class State
    {
        public ConnectionManager? Live { get; set; }
    }
}

/*
 * Decides when to ask for a rating and runs the chain of popups that follows. Wins and launches
 * are counted in persistent storage; when the wins reach their target, the count becomes Armed and
 * a show flag is set, which ShouldTriggerPopup reads and ShowEnjoyingAppPopup clears. A yes leads
 * to the rate popup, a no to the feedback popup. Going to the store or reaching the feedback popup
 * stores a disable flag that stops both counts, while putting the rating off restarts the launch
 * count.
 */
using Norvane.UI.MenuSystem;
using Orl;
using Orl.Analytics;
using Orl.Debugging;
using Orl.Storage;

namespace Norvane.Rate;

/// <summary>Asks a player who has won twice whether they enjoy the game, and then for a rating or for what could be better.</summary>
public sealed class RateController : Singleton<RateController>
{
    public const string GAMES_WON_KEY = "rate_won_games";
    public const string LAUNCH_COUNTER_KEY = "rate_launch_counter";
    public const string SHOW_RATE_POPUP_KEY = "rate_show_popup";
    public const string DISABLE_KEY = "disable_rating";
    public const int GAMES_WON_TRIGGER_COUNT = 2;
    public const int RATE_TRIGGER_COUNT = 3;

    private const string Channel = "RateController";

    /// <summary>Stands in place of the wins once they have armed the prompt.</summary>
    private const int Armed = -1;

    /// <summary>
    /// Copy of the value under DISABLE_KEY, read in OnCreated and kept in step by _SetDisabled, so
    /// change the flag only through that method.
    /// </summary>
    private bool m_Disabled;
    private bool m_FirstPass = true;

    private static int GamesWon => PersistentStorage.GetInt(GAMES_WON_KEY, 0);

    public static void GotoStore() => Engine.Current.Host.OpenAddress(AppController.STORE_URL);

    /// <summary>Counts this launch. A prompt that was put off is due again on the fourth.</summary>
    public void CheckLaunchTrigger()
    {
        if (m_Disabled || GamesWon != Armed)
            return;

        var launches = PersistentStorage.GetInt(LAUNCH_COUNTER_KEY, 0);
        // The stored count goes from 0 to 3 over three launches; the fourth finds 3, raises the
        // show flag and starts again from 0.
        if (launches < RATE_TRIGGER_COUNT)
        {
            Store(LAUNCH_COUNTER_KEY, launches + 1);
            return;
        }

        M.Log(Channel, "Launch limit reached, triggering rate this app popup.");
        _SetVisible(true);
        _ResetLaunchCounter();
    }

    /// <summary>Counts a win of the local player's.</summary>
    public void CheckGamesWon()
    {
        if (m_Disabled || GamesWon == Armed)
            return;

        // With a target of 2, the first win stores 1, and the second finds that 1 and arms the
        // prompt.
        if (GamesWon + 1 < GAMES_WON_TRIGGER_COUNT)
        {
            PersistentStorage.SetInt(GAMES_WON_KEY, GamesWon + 1);
            return;
        }

        M.Log(Channel, "Played first game, triggering rate this app popup.");
        PersistentStorage.SetInt(GAMES_WON_KEY, Armed);
        _SetVisible(true);
        _ResetLaunchCounter();
    }

    /// <summary>Never on a run's first main menu, nor in a build that has no store page.</summary>
    public bool ShouldTriggerPopup()
    {
        // Asking has a side effect: the first call uses up the first pass and returns false,
        // whatever is stored. The show flag is only read here, so it stays set until a popup is
        // shown.
        var isFirst = m_FirstPass;
        m_FirstPass = false;
        return !isFirst && !m_Disabled && AppController.STORE_URL != "" && PersistentStorage.GetInt(SHOW_RATE_POPUP_KEY, 0) == 1;
    }

    public void ShowEnjoyingAppPopup()
    {
        // Cleared before there is an answer, so quitting with the question open does not leave the
        // flag set for the next run.
        _SetVisible(false);
        var popup = EnjoyingAppPopup.Show(new PopupArgs("", Utils.GetTranslation("Rate App/Text/EnjoyingApp")));
        popup.onYesCallback = () =>
        {
            Report("RateAPPEnjoying", "Response", "Yes");
            ShowRatePopup();
        };
        popup.onNoCallback = () =>
        {
            Report("RateAPPEnjoying", "Response", "No");
            ShowFeedbackPopup();
        };
    }

    public void ShowRatePopup()
    {
        var popup = RateAppPopup.Show(new PopupArgs("", Utils.GetTranslation("Rate App/Text/RateUs")));
        _SetVisible(false);
        popup.OnRatePressedCallback = () =>
        {
            Report("RateAPPRate", "Action", "Rate");
            // Stored before the store opens, so the choice is already kept when the player leaves
            // the game.
            _SetDisabled(true);
            GotoStore();
            RateAppPopup.Hide();
        };
        popup.OnPopupDismissed += static () =>
        {
            Report("RateAPPRate", "Action", "Close");
            _ResetLaunchCounter();
        };
    }

    public void ShowFeedbackPopup()
    {
        // Disables on showing, not on an answer: a player who said no is not prompted again, even
        // after quitting without choosing a reason.
        _SetDisabled(true);
        _SetVisible(false);
        var texts = new PopupArgs(Utils.GetTranslation("Rate App/Text/GiveFeedback"), Utils.GetTranslation("Rate App/Text/GiveFeedback2"));
        FeedbackPopup.Show(texts).OnFeedbackButtonPressed = static key =>
        {
            Report("RateAPPFeedback", "Feedback", key);
            _ResetLaunchCounter();
        };
    }

    protected override void OnCreated() => m_Disabled = PersistentStorage.GetInt(DISABLE_KEY, 0) == 1;

    private static void Report(string name, string parameter, string value) =>
        AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent(name).AddParameter(parameter, value));

    private static void Store(string key, int value)
    {
        PersistentStorage.SetInt(key, value);
        PersistentStorage.Save();
    }

    private static void _SetVisible(bool visible) => Store(SHOW_RATE_POPUP_KEY, visible ? 1 : 0);

    private static void _ResetLaunchCounter() => Store(LAUNCH_COUNTER_KEY, 0);

    private void _SetDisabled(bool disable)
    {
        Store(DISABLE_KEY, disable ? 1 : 0);
        m_Disabled = disable;
    }
}

/*
 * Shows the commanders in a scroll list and keeps the equipped one in m_CurrentSelectedCommander
 * until it is saved. Setup reads it from the profile, clicking an item only shows details, and
 * OnLockCommanderClicked moves the tick. The profile is written by _SaveInfo alone, which runs on
 * going back, on Hide and on being disabled.
 */
using Norvane.Data;
using Orl.Analytics;

namespace Norvane.UI.MenuSystem;

/// <summary>Where the player looks through the commanders and equips one.</summary>
public sealed partial class CommanderSelectionMenu : Menu<CommanderSelectionMenu>
{
    /// <summary>The commander who has the tick; null once that has been saved.</summary>
    private string? m_CurrentSelectedCommander;

    protected override Button ConfirmKeyButton => m_CommanderChangeButton;

    public static void Show(MenuArgs? args)
    {
        Open(args);
        AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("CommanderSelectionEnter"));
    }

    public static void Hide()
    {
        // Before closing, since that has the main menu show whoever is equipped.
        Instance?._SaveInfo();
        Close();
    }

    public override void Setup()
    {
        base.Setup();
        (m_BaseArgs as MenuArgs)?.SelectedGameMode = EGameMode.Commanders;
        var commanders = DataStore.ListPossibleCommanders();
        // An equipped id that is not in the list gives -1, which becomes 0, so the first commander
        // is shown, ticked and later saved as equipped. The list must not be empty.
        var start = Math.Max(Array.IndexOf(commanders, User.equipedCommanderId), 0);
        m_CurrentSelectedCommander = commanders[start];
        m_CommanderScrollView.Init(CommanderScrollItem.Template, commanders, start);
        m_CommanderScrollView.SetEquippedCommander(m_CurrentSelectedCommander);
        m_CommanderScrollView.Sort();
    }

    public override void Unload() => m_CommanderScrollView.Unload();

    public override void OnBackPressed()
    {
        _SaveInfo();
        GoBack();
    }

    public override Node? GetFocusObject() => m_CommanderScrollView.CurrentScrollItem?.Button.Node;

    public void OnChangeButtonPressed() => OnLockCommanderClicked();

    /// <summary>Equips the commander in view.</summary>
    public void OnLockCommanderClicked()
    {
        if (m_CommanderScrollView.CurrentScrollItem is not { } item)
            return;

        // Changes only this screen's memory; the profile follows when _SaveInfo runs.
        m_CurrentSelectedCommander = item.Item;
        m_CommanderScrollView.SetEquippedCommander(item.Item);
        _UpdateState();
    }

    /// <summary>Goes back to the equipped commander.</summary>
    public void OnCancelChangeButtonPressed() => m_CommanderScrollView.SetSelectedCommander(m_CurrentSelectedCommander ?? "");

    /// <summary>
    /// Covers a screen that is switched off without Hide or OnBackPressed. After either of those
    /// the field is already null, and this call writes nothing.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        _SaveInfo();
    }

    private void _OnCommanderClicked(CommanderScrollItem item)
    {
        m_CommanderDetails.ShowDetails(item.Item, EGameMode.Commanders, isLocalPlayer: true);
        m_CommanderScrollView.ScrollToItemIndex(item.Index, instant: false);
        _UpdateState();
    }

    /// <summary>
    /// Run after a click and after equipping, the two events that can change whether the commander
    /// in view is the ticked one.
    /// </summary>
    private void _UpdateState()
    {
        var isEquipped = m_CommanderScrollView.CurrentScrollItem?.Item == m_CurrentSelectedCommander;
        m_CommanderChangeButton.Node.SetActive(!isEquipped);
        m_EquippedMark.SetActive(isEquipped);
    }

    /// <summary>
    /// Clearing the field makes repeated calls harmless: only the first one after Setup or a new
    /// choice writes. Without an AppController nothing is written, but the field is cleared all the
    /// same.
    /// </summary>
    private void _SaveInfo()
    {
        if (m_CurrentSelectedCommander is not null)
            AppController.Existing?.User.SetEquipedCommander(m_CurrentSelectedCommander);
        m_CurrentSelectedCommander = null;
    }
}

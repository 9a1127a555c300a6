using Norvane.Data;
using Norvane.FTUE;
using Norvane.UI.MenuSystem;
using Norvane.View;
using Orl.GDPR;

namespace Norvane.Lab.Soak;

/// <summary>What there is to see on the current engine's screen.</summary>
internal static class Sight
{
    private const float Faint = 0.5f;

    public static Menu? Top => MenuManager.Existing?.OpenMenus is [.., var top] ? top : null;

    public static Game? Match => GameController.Existing?.GetGame();

    public static bool ShowsLesson => FTUEController.Existing?.GetCurrentLesson() is not null;

    /// <summary>The name of whatever is in front.</summary>
    public static string Place =>
        GDPRPopupController.Instance is { IsShowingPopup: true } ? "Consent"
        : ShowsLesson ? "Lesson"
        : Top?.GetType().Name ?? "Splash";

    /// <summary>The code that the screen shows for others to join with.</summary>
    public static string? Code => Top switch
    {
        HeadToHeadMenu lobby when RoomCode.Length == lobby.codeToShare?.Length => lobby.codeToShare,
        LMConnectAppMenu screen => screen.Node.FindAll<Label>().Find(label => label.Node.Name == "LobbyCode")?.Text,
        _ => null,
    };

    /// <summary>Every control that is drawn, whether it would answer or not.</summary>
    public static List<Selectable> ShownControls() =>
        Engine.Current.Root.FindAll<Selectable>().FindAll(control => DrawOrder.IsShown(control.Node));

    public static List<UIGridView> Boards() => Top?.Node.FindAll<UIGridView>().FindAll(board => board.player is not null) ?? [];

    /// <summary>Whether a player would see the control, and a click on its middle would work it.</summary>
    public static bool IsWithinReach(Selectable control) =>
        control.IsInteractable && FadeGroup.AlphaOf(control.Node) > Faint
        && Engine.Current.VisibleArea.Contains(control.Node.WorldRect.Center)
        && Engine.Current.Pointer.TargetAt(control.Node.WorldRect.Center)?.FindAbove<Selectable>() == control;
}

using Norvane.FTUE;
using Orl.Debugging;
using Orl.Input;
using static Norvane.UI.MenuSystem.MenuAnimator;

namespace Norvane.UI.MenuSystem;

/// <summary>The one stack of screens and popups: which are open and active, how they come and go, and which has the focus.</summary>
public sealed partial class MenuManager : Component, ICursorSuppressor, IInputSuppressor
{
    private const string Channel = "UI.MenuManager";
    private const float TransitionDuration = 0.18f;

    private readonly List<Menu> m_MenuStack = [];
    private readonly MenuAnimator m_MenuAnimator = new();

    /// <summary>
    /// The screens that an opening faded out under the screen that it brought, which a closing without animation puts back. Any other
    /// screen is left as it is, since what faded it, such as a match's banner, still wants it gone.
    /// </summary>
    private readonly HashSet<Menu> m_FadedByOpening = [];

    public MenuManager() => Node.Fill();

    public static MenuManager Instance => Existing ?? throw new InvalidOperationException("The scene has no menu manager.");

    /// <summary>The manager if there is one, for code that also runs outside the main scene or during teardown.</summary>
    public static MenuManager? Existing => Engine.Local<State>().Instance;

    /// <summary>The open screens, from the bottom up.</summary>
    public IReadOnlyList<Menu> OpenMenus => m_MenuStack;

    internal Menu? Top => m_MenuStack is [.., var top] ? top : null;

    internal Menu? TopScreen => m_MenuStack.FindLast(static menu => !menu.IsPopup);

    private static IFocusSelector? CurrentLesson => FTUEController.Existing?.GetCurrentLesson()?.FTUEScreen;

    /// <summary>A screen's template is its constructor; a type whose constructor lays nothing out has none.</summary>
    public static Template<T> GetTemplate<T>() where T : Menu, new() => new(static () =>
    {
        var menu = new T();
        return menu.Node.Get<Canvas>() is null ? throw new InvalidOperationException($"No template found for {typeof(T).Name}.") : menu;
    });

    public T CreateInstance<T>() where T : Menu, new() => GetTemplate<T>().Instantiate(Node);

    public Menu? GetTopMenu(bool ignorePopups = false)
    {
        if (m_MenuStack.Count == 0)
            M.LogError(Channel, "Menu stack is empty!");
        return ignorePopups ? TopScreen : Top;
    }

    public T? GetMenu<T>() where T : Menu => (T?)m_MenuStack.FindLast(static menu => menu.GetType() == typeof(T));

    public bool IsOpen(Menu menu) => m_MenuStack.Contains(menu);

    public bool IsPopupShowing() => Top is { IsPopup: true };

    public bool IsAnimating() => m_MenuAnimator.IsPlaying;

    public bool CanEnableInput() => !IsAnimating();

    public bool CanShowCursor() => CurrentLesson is not null || (!IsAnimating() && Top?.CanShowCursor() == true);

    /// <summary>Jumps to the end of whatever is sliding or fading, with everything that its end brings about.</summary>
    public void FinishTransitions() => m_MenuAnimator.FinishAll();

    public void OpenMenu(Menu target, EAnimation overrideShowAnimation)
    {
        if (Top is not { } origin)
        {
            m_MenuStack.Add(target);
            return;
        }

        if (origin == target)
        {
            M.LogWarning(Channel, "Trying to open a screen which is already showing?");
            return;
        }

        var animation = overrideShowAnimation == EAnimation.NoOverride ? target.showAnimation : overrideShowAnimation;
        BeginChange(target, animation);
        target.DrawOrder = origin.DrawOrder + 1;
        m_MenuStack.Add(target);
        if (animation is EAnimation.None or EAnimation.Cut)
        {
            // The in-match screen waits unseen for the coin toss.
            target.screenGroup.Alpha = target is GameplayMenu ? 0 : 1;
            if (animation == EAnimation.None)
                DeactivateBelow(target);
            else
                Queue(origin, target, ETransition.Hide, EAnimation.Cut, () => DeactivateBelow(target));
            return;
        }

        m_FadedByOpening.Add(origin);
        Queue(origin, target, ETransition.Hide, EAnimation.Fade);
        Queue(origin, target, ETransition.Show, animation, () => DeactivateBelow(target));
    }

    public void CloseMenu(Menu menu, EAnimation overrideHideAnimation)
    {
        if (m_MenuStack.Count == 0)
            M.LogError(Channel, $"{menu.GetType().Name} cannot be closed because menu stack is empty");
        else if (Top != menu)
            M.LogError(Channel, $"{menu.GetType().Name} cannot be closed because it is not on top of stack");
        else
            CloseTopMenu(overrideHideAnimation);
    }

    public void CloseTopMenu(EAnimation overrideHideAnimation = EAnimation.NoOverride)
    {
        if (GetTopMenu() is not { } origin)
            return;

        var animation = overrideHideAnimation == EAnimation.NoOverride ? origin.hideAnimation : overrideHideAnimation;
        BeginChange(origin, animation);
        m_MenuStack.RemoveAt(m_MenuStack.Count - 1);
        if (animation == EAnimation.None)
        {
            Retire(origin);
            foreach (var menu in Uncovered(m_MenuStack))
            {
                // A screen that a popup came and went over may be in the middle of fading in.
                if (!IsAnimating() && m_FadedByOpening.Remove(menu))
                    menu.screenGroup.Alpha = 1;
                menu.Node.SetActive(true);
            }
        }
        else if (Top is { } destination)
        {
            m_FadedByOpening.Remove(destination);
            RestoreFocus();
            Queue(origin, destination, ETransition.Hide, animation, () => Retire(origin), started: ReopenUncovered);
            Queue(origin, destination, ETransition.Show, EAnimation.Fade);
            return;
        }

        RestoreFocus();
    }

    /// <summary>
    /// Closes a popup without animation wherever it is in the stack, for one that ends by itself while another covers it.
    /// </summary>
    public void Withdraw(Menu popup)
    {
        if (Top == popup)
            CloseTopMenu(EAnimation.None);
        else if (m_MenuStack.Remove(popup))
            Retire(popup);
    }

    /// <summary>
    /// Closes, without animation, every screen above the topmost <typeparamref name="T"/>, or all of them when there is none.
    /// </summary>
    public void ResetToMenu<T>(bool forceDestroy = false) where T : Menu
    {
        FinishTransitions();
        if (m_MenuStack.Count < 2)
            return;

        var kept = m_MenuStack.FindLastIndex(static menu => menu.GetType() == typeof(T)) + 1;
        foreach (var menu in m_MenuStack.Skip(kept - 1))
            menu.DestroyWhenClosed |= forceDestroy;
        while (m_MenuStack.Count > kept)
            CloseTopMenu(EAnimation.None);
    }

    /// <summary>Gives the focus to the running lesson, or else to the top screen.</summary>
    internal void RestoreFocus()
    {
        if (Top is not { } top || ControllerInputManager.Existing is not { } input)
            return;

        input.RequestFocusChangeToSelector(CurrentLesson ?? top);
        input.SetEventSystem(top.GetPreferedEventSystem());
    }

    /// <summary>The screens that show, from the top down: up to and including the first that hides those below it.</summary>
    private static List<Menu> Uncovered(List<Menu> stack) =>
        [.. stack.Skip(stack.FindLastIndex(static menu => menu.DisableMenusUnderneath)).Reverse()];

    private static void Deactivate(Menu menu)
    {
        menu.Node.SetActive(false);
        menu.Unload();
    }

    /// <summary>
    /// Keeps one change of the stack from tangling with the last. Only a plain popup can come and go during a transition.
    /// </summary>
    private void BeginChange(Menu menu, EAnimation animation)
    {
        Engine.Current.InputMap.ConsumePresses();
        if (!menu.IsPopup || animation != EAnimation.None || m_MenuAnimator.Involves(menu))
            FinishTransitions();
    }

    private void Queue(Menu origin, Menu destination, ETransition transition, EAnimation kind, Action? ended = null, Action? started = null) =>
        m_MenuAnimator.NewTransition(
            new TransitionParams(origin, destination, transition, kind, TransitionDuration, Ease.OutCubic),
            started,
            ended);

    private void ReopenUncovered()
    {
        foreach (var menu in Uncovered(m_MenuStack))
        {
            menu.Node.SetActive(true);
            menu.Reopen();
        }
    }

    private void DeactivateBelow(Menu target)
    {
        if (!target.DisableMenusUnderneath)
            return;

        foreach (var menu in Uncovered(m_MenuStack[..Math.Max(m_MenuStack.LastIndexOf(target), 0)]).Where(menu => menu != target))
            Deactivate(menu);
    }

    private void Retire(Menu menu)
    {
        // A screen that was pushed twice is still needed further down.
        if (IsOpen(menu))
        {
            Deactivate(menu);
            return;
        }

        m_FadedByOpening.Remove(menu);
        if (!menu.DestroyWhenClosed)
        {
            Deactivate(menu);
            return;
        }

        menu.Node.Destroy();
        menu.Node.SetActive(false);
    }

    private sealed class State
    {
        public MenuManager? Instance { get; set; }
    }
}

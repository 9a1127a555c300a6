using Norvane.UI;
using Norvane.UI.MenuSystem;
using Orl.Input;

namespace Norvane.FTUE;

/// <summary>The popup of a lesson: a title, a few sentences, and a light on the control that they are about.</summary>
public partial class FTUEScreen : Component, IFocusSelector
{
    private EFTUEIds m_Id;

    /// <summary>A node to centre the panel on.</summary>
    public Node? Locator { get; set; }

    public virtual void Init(EFTUEIds lesson, string titleTerm, string term, Node? focusObject)
    {
        ControllerInputManager.Instance.RequestFocusChangeToSelector(this);
        m_Id = lesson;
        m_Title.Translating(titleTerm);
        m_Crest.Sprite = Kit.SpriteOf(IconOf(lesson));
        m_Spotlight.Target = focusObject;
        SetTerm(term);
        if (m_Spotlight.IsLit)
            FitBeside(focusObject!.WorldRect);
        if (focusObject?.Get<Button>() is { } control)
            m_Spotlight.Opening.Add(new Button(() => Use(control)) { TakesSubmit = false, Navigation = new(NavigationMode.None) });
    }

    public void SetTerm(string term) => m_Text.Translating(term);

    public void OnDismiss()
    {
        FTUEController.Instance.Dismissed(m_Id);
        Node.Inactive().Destroy();
        ControllerInputManager.Instance.RequestFocusChangeToSelector(MenuManager.Existing?.GetTopMenu(ignorePopups: true));
    }

    public int[] GetControllerMapCategory() => [InputActionIds.Category.FTUE];

    public Node? GetFocusObject() => Button.Node;

    public Node? GetLastSelectedObject() => null;

    protected override void OnFrame()
    {
        if (Button.IsInteractable && ControllerInputManager.Instance.GetButtonDown(InputActionIds.Action.FTUEConfirm))
            OnDismiss();
    }

    protected override void OnFrameEnd() => PlacePanel();

    private void Use(Button control)
    {
        // Dismissed first, so that a screen which the control opens keeps the focus.
        OnDismiss();
        control.Press();
    }
}

/*
 * Makes an input for each parameter of the chosen function, and invokes the function with their
 * values. Show fills and opens the form, OnFrame lets Execute be pressed only while each input has
 * a value, and OnExecuteDebugFunction makes the call and closes the form. One instance serves all
 * functions in turn, with m_PendingMethod holding the current one between Show and
 * CloseFunctionPopup.
 */
using Norvane.UI;
using static Norvane.UI.Kit;

namespace Orl.Debugging;

/// <summary>Asks for a debug function's parameters, and calls it.</summary>
public sealed class DebugFunctionForm : Component
{
    private readonly Label m_DebugFunctionName = Body(size: 36).Named("Name").Tinted(Palette.Gold);
    private readonly Label m_DebugFunctionDescription = Body().Named("Description").Aligned(TextAlign.Left, VerticalAlign.Top);
    private readonly RowLayout m_DebugFunctionParameterParent = Row(24).Fixed(Anchor.Left);
    private readonly Button m_CloseExecFunctionButton;
    private readonly Button m_ExecuteDebugFunctionButton;
    private readonly Component m_Screen;
    private readonly Action m_Closed;
    private DebugFunctionParameterInput[] m_ParameterInputs = [];
    private DebugFunction? m_PendingMethod;

    /// <param name="screen">Runs the routine that a function may return, which outlives the form.</param>
    /// <param name="closed">Called whenever the form goes away.</param>
    public DebugFunctionForm(Component screen, Action closed)
    {
        (m_Screen, m_Closed) = (screen, closed);
        m_CloseExecFunctionButton = RoundButton(Icon.Close, CloseFunctionPopup, 68);
        m_ExecuteDebugFunctionButton = GoldButton(null, OnExecuteDebugFunction).Captioned("Execute").Named("Execute");
        this.AsForm(
            m_DebugFunctionName,
            m_CloseExecFunctionButton,
            new Vector2(1200, 540),
            m_DebugFunctionDescription.AlongTop(96, 112, 40),
            m_DebugFunctionParameterParent.AlongTop(120, 220, 40),
            m_ExecuteDebugFunctionButton.At(Anchor.Bottom, 0, 44));
    }

    public void Show(DebugFunction function)
    {
        m_PendingMethod = function;
        m_DebugFunctionName.Text = function.Signature;
        m_DebugFunctionDescription.Text = function.Description;
        m_ParameterInputs = [.. function.Parameters.Select(parameter => new DebugFunctionParameterInput(parameter).Flexible())];
        m_DebugFunctionParameterParent.Containing(m_ParameterInputs);

        Selectable[] controls = [.. m_ParameterInputs.Select(input => input.Control)];
        foreach (var (index, control) in controls.Index())
        {
            // Left and right lead from input to input, up to the close button and down to Execute.
            // Before the first and after the last input the neighbour is null.
            control.Navigation = new Navigation(
                NavigationMode.Explicit,
                controls.ElementAtOrDefault(index - 1),
                controls.ElementAtOrDefault(index + 1),
                m_CloseExecFunctionButton,
                m_ExecuteDebugFunctionButton);
        }

        // Leads from the button back to the first input, or to null when the function has no
        // parameters.
        m_ExecuteDebugFunctionButton.Navigation = new Navigation(NavigationMode.Automatic, Up: controls.FirstOrDefault());
        m_CloseExecFunctionButton.Navigation = new Navigation(NavigationMode.Automatic, Down: controls.FirstOrDefault());
        Node.SetActive(true);
        DebugWidgets.Focus(m_ExecuteDebugFunctionButton);
    }

    public void OnExecuteDebugFunction()
    {
        // CloseFunctionPopup clears the pending function, so one Show leads to one completed call
        // at most.
        if (m_PendingMethod is not { } function)
            return;

        var values = Array.ConvertAll(m_ParameterInputs, input => input.GetValue());
        var given = values.Length > 0 ? $"with parameters: {string.Join(", ", values)}" : "";
        M.Log(nameof(DebugSettings), $"Invoking debug function '{function.Name}' {given}");
        // An iterator's body does not run until it is stepped, so such a result has to be started
        // as a routine to have any effect. Any other result is dropped.
        if (function.Invoke(values) is IEnumerator<Wait> routine)
            m_Screen.StartRoutine(routine);
        // An exception from Invoke skips this, and leaves the form open with its inputs.
        CloseFunctionPopup();
    }

    public void CloseFunctionPopup()
    {
        m_PendingMethod = null;
        m_DebugFunctionParameterParent.Node.DestroyChildren();
        Node.SetActive(false);
        // Comes last, when the form is already hidden, because the owner uses it to move the focus
        // to a control outside.
        m_Closed();
    }

    /// <summary>
    /// Asked on each frame because the inputs raise no event of their own when a value changes.
    /// TrueForAll holds for an empty array, so a function without parameters can be executed at
    /// once.
    /// </summary>
    protected override void OnFrame() =>
        m_ExecuteDebugFunctionButton.Interactable = Array.TrueForAll(m_ParameterInputs, static input => input.GetValue() is not null);
}

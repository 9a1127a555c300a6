/*
 * Picks a control by the parameter's type, and keeps the current value beside it in m_Value. The
 * constructor sets both from the parameter's default, and the control's change handler then keeps
 * m_Value up to date for GetValue. Ticks and choices give their values directly, while typed text
 * goes through Parse, where null means that there is no usable value yet.
 */
using System.Reflection;
using Norvane.UI;

namespace Orl.Debugging;

/// <summary>The control for one parameter of a debug function: a box to tick, a list to choose from or a field to type in.</summary>
public sealed class DebugFunctionParameterInput : Component
{
    private readonly ParameterInfo m_Parameter;
    private object? m_Value;

    public DebugFunctionParameterInput(ParameterInfo parameter)
    {
        m_Parameter = parameter;
        // Reflection reports DBNull rather than null for a missing default, hence the check first.
        var initial = parameter.HasDefaultValue ? parameter.DefaultValue : null;
        Control = Type == typeof(bool) ? CreateToggle(initial) : Type.IsEnum ? CreateDropdown(initial) : CreateField(initial);
        this.Named(parameter.Name!).Sized(0, 112).Containing(
            Kit.Note(size: 26).Saying(parameter.Name!).LeftAligned().AlongTop(38),
            Control.Named("Value").AlongBottom(68));
    }

    public Selectable Control { get; }

    private Type Type => m_Parameter.ParameterType;

    /// <summary>None while the text is not a value of the parameter's type.</summary>
    public object? GetValue() => m_Value;

    private ToggleButton CreateToggle(object? initial)
    {
        var toggle = Kit.Checkbox(null);
        // A missing default counts as false, so a checkbox has a value from the start.
        m_Value = toggle.IsOn = initial is true;
        toggle.ValueChanged += isOn => m_Value = isOn;
        return toggle;
    }

    private Dropdown CreateDropdown(object? initial)
    {
        var members = Type.GetFields(BindingFlags.Public | BindingFlags.Static);
        // Made from the same array as the names, so that the dropdown's index picks the value that
        // belongs to the name.
        var values = Array.ConvertAll(members, member => member.GetValue(null));
        var dropdown = Kit.Dropdown(index => m_Value = values[index], Array.ConvertAll(members, member => member.Name));
        // Without a default the index is -1. The handler is not called here, so m_Value is read
        // back from whatever index the dropdown then holds.
        dropdown.SetWithoutNotify(Array.IndexOf(values, initial));
        m_Value = values.ElementAtOrDefault(dropdown.Value);
        return dropdown;
    }

    private TextField CreateField(object? initial)
    {
        var field = Kit.TextField();
        // Judges single characters only: "1-2" passes for an int, and is left for Parse to turn
        // down. Other types get no filter.
        field.Accepts = Type.GetTypeCode(Type) switch
        {
            TypeCode.Int32 => static typed => char.IsAsciiDigit(typed) || typed == '-',
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => static typed => char.IsAsciiDigit(typed) || typed is '-' or '.',
            _ => null,
        };
        // Set before the handler is attached, so the default is kept as it is instead of being
        // parsed from its text. Without one the field is empty and the value null.
        field.Text = $"{initial}";
        field.ValueChanged += text => m_Value = Parse(text);
        m_Value = initial;
        return field;
    }

    private object? Parse(string text)
    {
        // Half-typed text, such as a lone "-", is expected here and only means that there is no
        // value yet. Other kinds of exception pass through.
        try
        {
            return DebugFunction.ConvertObjectToType(text, Type);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            M.Log(nameof(DebugSettings), $"'{m_Parameter.Name}' has no value: {failure.Message}");
            return null;
        }
    }
}

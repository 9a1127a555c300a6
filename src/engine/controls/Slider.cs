namespace Keel;

/// <summary>A value along a level track, shown by a fill and a handle. With its pointer handling disabled it is a plain gauge.</summary>
public class Slider : Selectable, IDragHandler
{
    private const float KeyStep = 0.1f;

    private float m_Value;

    public event Action<float>? ValueChanged;

    /// <summary>Stretched from the left of its parent as far as the value reaches, and hidden at the minimum.</summary>
    public Node? FillArea { get; set => Reshape(ref field, value); }

    /// <summary>Placed along its parent, which is the stretch that the pointer works over.</summary>
    public Node? Handle { get; set => Reshape(ref field, value); }

    public float MinValue { get; set => Reshape(ref field, value); }

    public float MaxValue { get; set => Reshape(ref field, value); } = 1;

    public bool WholeNumbers { get; set => Reshape(ref field, value); }

    /// <summary>Kept between the limits. Setting it raises <see cref="ValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => m_Value;
        set
        {
            var before = m_Value;
            SetWithoutNotify(value);
            if (m_Value != before)
                ValueChanged?.Invoke(m_Value);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (m_Value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public void SetWithoutNotify(float value)
    {
        m_Value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, Math.Max(MinValue, MaxValue));
        var share = NormalizedValue;
        if (FillArea is not null)
        {
            FillArea.AnchorMax = FillArea.AnchorMax with { X = share };
            FillArea.SetActive(share > 0);
        }

        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = share };
            Handle.AnchorMax = Handle.AnchorMax with { X = share };
        }
    }

    public override void OnPointerDown(Vector2 position)
    {
        base.OnPointerDown(position);
        OnDrag(position);
    }

    public void OnDragBegin(Vector2 position)
    {
    }

    public void OnDrag(Vector2 position)
    {
        var track = Handle?.Parent ?? Node;
        if (IsInteractable && track.Rect.Width > 0)
            NormalizedValue = (track.ToLocal(position).X - track.Rect.Left) / track.Rect.Width;
    }

    public void OnDragEnd()
    {
    }

    public override void OnMove(MoveDirection direction)
    {
        if (direction is MoveDirection.Up or MoveDirection.Down || !IsInteractable)
            base.OnMove(direction);
        else
            Value += (direction == MoveDirection.Right ? 1 : -1) * (WholeNumbers ? 1 : (MaxValue - MinValue) * KeyStep);
    }

    private void Reshape<T>(ref T stored, T value)
    {
        stored = value;
        SetWithoutNotify(m_Value);
    }
}

using Orl.Debugging;

namespace Orl.Input;

/// <summary>The pulsing frame, above everything else, around the control that keys or a gamepad have selected.</summary>
public sealed class ControllerInputCursor : Singleton<ControllerInputCursor>
{
    private const string Channel = nameof(ControllerInputCursor);
    private const int SortOrder = 1000;
    private const float Margin = 21;
    private const float BounceDuration = 1.25f;
    private const float PulseMin = 0.6f;
    private const float PulseMax = 1;

    private readonly List<ICursorSuppressor> m_CursorVisibilitySuppressors = [];
    private readonly Picture m_CursorImage = new Picture { Fit = PictureFit.Sliced, Enabled = false }.Named("Cursor");
    private Navigator? m_EventSystem;
    private Tween? m_CursorTween;
    private Vector2 m_PosOffset;
    private float m_Pulse = PulseMin;
    private bool? m_VisibilityOverride;

    public event Action<Node?>? OnCurrentTrackedObjectChanged;

    public bool Initialized { get; private set; }

    public Node? CurrentTrackedObject { get; private set; }

    /// <summary>Whether the frame is forced shown or hidden; none while the suppressors decide.</summary>
    public bool? VisibilityOverride => m_VisibilityOverride;

    public void Init(Navigator? evtSystem, Sprite? cursorSprite)
    {
        if (cursorSprite is null)
        {
            M.LogWarning(Channel, "Missing cursor sprite!");

            // A picture without a sprite is a solid block, which would hide the very control that it marks.
            m_CursorImage.Alpha = 0.25f;
        }

        m_EventSystem = evtSystem ?? Engine.Current.Navigator;
        Node.GetOrAdd<Canvas>().SortOrder = SortOrder;
        m_CursorImage.Sprite = cursorSprite;
        m_CursorImage.Under(Node);
        M.Log(Channel, "Init");
        Initialized = true;
    }

    public void UpdateCurrentEventSystem(Navigator? activeEventSystem) => m_EventSystem = activeEventSystem;

    /// <summary>While <paramref name="overrideVisibility"/> is set, <paramref name="val"/> decides instead of the suppressors.</summary>
    public void OverrideVisibility(bool overrideVisibility, bool val)
    {
        if (RequireInitialized())
            m_VisibilityOverride = overrideVisibility ? val : null;
    }

    public void AddCursorSuppressor(ICursorSuppressor suppressor)
    {
        if (RequireInitialized())
            m_CursorVisibilitySuppressors.Add(suppressor);
    }

    public void RemoveCursorSuppressor(ICursorSuppressor suppressor)
    {
        if (RequireInitialized())
            m_CursorVisibilitySuppressors.Remove(suppressor);
    }

    protected override void OnCreated() => SurviveSceneLoads();

    // After the tweens, so that the frame does not trail a control that is moving.
    protected override void OnFrameEnd()
    {
        if (!Initialized || m_EventSystem is null)
            return;

        if (m_EventSystem.Selected != CurrentTrackedObject)
            Retarget(m_EventSystem.Selected);

        if (CurrentTrackedObject is { } target)
            Frame(target);
    }

    private void Retarget(Node? target)
    {
        CurrentTrackedObject = target;
        m_CursorTween?.Cancel();
        if (target is null)
        {
            m_CursorImage.Enabled = false;
        }
        else
        {
            // The frame grows from the control's pivot, so for a control pivoted on a side it is shifted outwards by half the margin.
            m_CursorImage.Node.Pivot = target.Pivot;
            m_PosOffset = new Vector2(SideShift(target.Pivot.X), SideShift(target.Pivot.Y));
            m_CursorTween = Tween.Value(this, PulseMin, PulseMax, BounceDuration / 2, pulse => m_Pulse = pulse).PingPong();
        }

        OnCurrentTrackedObjectChanged?.Invoke(target);
    }

    private void Frame(Node target)
    {
        m_CursorImage.Node.Position = target.Position + (m_Pulse * m_PosOffset);
        m_CursorImage.Node.Size = target.WorldRect.Size + new Vector2(m_Pulse * Margin);
        m_CursorImage.Enabled = m_VisibilityOverride
            ?? (target.ActiveSelf && m_CursorVisibilitySuppressors.TrueForAll(static suppressor => suppressor.CanShowCursor()));
    }

    private static float SideShift(float pivot) => pivot switch
    {
        0 => -Margin / 2,
        1 => Margin / 2,
        _ => 0,
    };

    private bool RequireInitialized()
    {
        if (!Initialized)
            M.LogWarning(Channel, "Not initialized!");

        return Initialized;
    }
}

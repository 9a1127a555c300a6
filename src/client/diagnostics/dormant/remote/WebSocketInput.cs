namespace Orl.Debugging.Remote;

/// <summary>A pointer that a tool outside the game presses and releases. It works the interface as the mouse does.</summary>
public sealed class WebSocketInput : Component
{
    private bool m_Down;
    private bool m_Released;
    private long m_ReleaseFrame;

    /// <summary>In the window's pixels.</summary>
    public Vector2 mousePosition { get; private set; }

    public int touchCount => m_Down || m_Released ? 1 : 0;

    public void SetInput(Vector2 position)
    {
        Log.Info($"SETTING INPUT TO {position}");
        mousePosition = position;
        m_Down = true;

        var (width, height) = Engine.Current.Host.DisplayMode.Resolution;
        Engine.Current.Input.MovePointer(new Viewport(width, height).ToWorld(position));
        Engine.Current.Input.SetButton(PointerButton.Primary, down: true);
    }

    /// <summary>The release is reported for the whole of the next frame.</summary>
    public void Release()
    {
        (m_Down, m_Released, m_ReleaseFrame) = (false, true, Clock.Frame);
        Engine.Current.Input.SetButton(PointerButton.Primary, down: false);
    }

    public bool GetMouseButton(int button) => button == 0 && m_Down;

    public bool GetMouseButtonDown(int button) => m_Down;

    public bool GetMouseButtonUp(int button) => m_Released;

    public Touch? GetTouch(int index) =>
        index == 0 && touchCount > 0 ? new Touch(FingerId: 0, mousePosition, m_Down ? ETouchPhase.Began : ETouchPhase.Ended) : null;

    protected override void OnFrameEnd() => m_Released &= Clock.Frame == m_ReleaseFrame;
}

/// <summary>The remote pointer, seen as a finger.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, ETouchPhase Phase);

/// <summary>Whether a finger has come down or gone up.</summary>
public enum ETouchPhase
{
    Began,
    Ended,
}

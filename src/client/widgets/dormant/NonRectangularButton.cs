/*
 * Polls the pointer every frame and turns what it finds into click and hover events and a look.
 * OnFrame picks one of three paths: disabled, pointer over or pointer away. Each calls ShowLook,
 * which swaps the sprite at once or sets a target colour that OnFrame then eases toward.
 * Submitting and selecting by other means than the pointer come in through the handler methods.
 */
namespace Norvane.UI;

/// <summary>A button in the shape of its node's polygon. It watches the pointer itself, so nothing in front of it shields it.</summary>
public sealed class NonRectangularButton : Component, ISubmitHandler, ISelectHandler
{
    private const float HoverScale = 1.015f;

    private Color m_TargetColor = Color.White;
    /// <summary>
    /// True from onMouseEnter to onMouseExit, so that each is raised once per crossing and not
    /// every frame.
    /// </summary>
    private bool m_MouseoverDone;
    private bool m_StartedClick;

    public event Action? onClick;

    public event Action? onMouseEnter;

    public event Action? onMouseExit;

    public event Action? whileMouseOver;

    public event Action? whileMouseAway;

    /// <summary>How the button shows its state.</summary>
    public enum AnimationType
    {
        None,
        SpriteSwap,
        ColorTint,
    }

    public bool interactable { get; set; } = true;

    public Picture? targetImage { get; init; }

    public float fadeSpeed { get; init; } = 10;

    public AnimationType animationType { get; init; }

    public bool raycastable { get; init; } = true;

    public bool animateScaleOnMouseOver { get; init; }

    public Color normalColor { get; init; } = new(1, 1, 1, 0.7f);

    public Color highlightedColor { get; init; } = Color.White;

    public Color selectedColor { get; init; } = new(0.8f, 0.8f, 0.8f);

    public Color disabledColor { get; init; } = new(0.5f, 0.5f, 0.5f, 0.8f);

    public Sprite? defaultSprite { get; init; }

    public Sprite? highlightSprite { get; init; }

    public Sprite? pressedSprite { get; init; }

    public Sprite? disabledSprite { get; init; }

    public bool CanSubmit => interactable;

    public static void testPrint() => Log.Info("test");

    public void OnSubmit()
    {
        onClick?.Invoke();
        OnSelected();
    }

    public void OnSelected() => ShowLook(selectedColor, pressedSprite);

    /// <summary>
    /// Takes the same path as the pointer leaving, so it can raise onMouseExit and does raise
    /// whileMouseAway.
    /// </summary>
    public void OnDeselected() => PointerAway();

    protected override void OnStarted()
    {
        ShowLook(normalColor, defaultSprite);
        // Without a picture, a polygon or a detector the component switches itself off. OnFrame
        // relies on this when it requires the detector.
        Enabled = targetImage is not null && Node.Get<HitPolygon>() is not null && Node.Get<ColliderDetectMouseover>() is not null;
    }

    protected override void OnFrame()
    {
        // Without a sprite for the disabled state, the tint has to show it; white undoes the tint.
        if (animationType == AnimationType.SpriteSwap && disabledSprite is null)
            targetImage?.Color = interactable ? Color.White : disabledColor;

        if (!interactable)
            ShowLook(disabledColor, disabledSprite);
        else if (Node.Require<ColliderDetectMouseover>().isMouseOver())
            PointerOver();
        else
            PointerAway();

        // A press ends with its release wherever that is, or the next press from outside would count as begun on the button.
        m_StartedClick &= !Engine.Current.Input.WasReleased(PointerButton.Primary);
        // Covers a share of the remaining distance: at speed 10, a frame of 0.02 s covers 0.2 of
        // it. The clamp keeps a long frame from overshooting.
        if (animationType == AnimationType.ColorTint)
            targetImage?.Color = Color.Lerp(targetImage.Color, m_TargetColor, Math.Clamp(Clock.DeltaTime * fadeSpeed, 0, 1));
    }

    private void PointerOver()
    {
        var input = Engine.Current.Input;
        whileMouseOver?.Invoke();
        // Noted before the release is tested, so a press and release within one frame still count
        // as a click. A press that began outside leaves the flag false.
        m_StartedClick |= input.WasPressed(PointerButton.Primary);
        if (m_StartedClick && input.WasReleased(PointerButton.Primary))
            onClick?.Invoke();

        var held = input.IsHeld(PointerButton.Primary);
        ShowLook(held ? selectedColor : highlightedColor, held ? pressedSprite : highlightSprite);
        Rescale(held ? 1 : HoverScale);
        if (m_MouseoverDone)
            return;

        m_MouseoverDone = true;
        onMouseEnter?.Invoke();
    }

    private void PointerAway()
    {
        if (m_MouseoverDone)
        {
            m_MouseoverDone = false;
            onMouseExit?.Invoke();
        }

        whileMouseAway?.Invoke();
        ShowLook(normalColor, defaultSprite);
        Rescale(1);
    }

    /// <summary>
    /// A tint only sets the goal for OnFrame to ease to. A null sprite leaves the last one in
    /// place, and AnimationType.None ignores both arguments.
    /// </summary>
    private void ShowLook(Color color, Sprite? sprite)
    {
        if (animationType == AnimationType.ColorTint)
            m_TargetColor = color;
        else if (animationType == AnimationType.SpriteSwap && sprite is not null)
            targetImage?.Sprite = sprite;
    }

    private void Rescale(float scale)
    {
        if (animateScaleOnMouseOver)
            this.Scaled(scale);
    }
}

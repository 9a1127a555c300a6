using Norvane.Audio;

namespace Norvane.UI;

/// <summary>An on/off button that reports a press by its name, and may show its state as one of two sprites.</summary>
public class Toggle(Picture? image = null, Sprite? onSprite = null, Sprite? offSprite = null) : Selectable, ISubmitHandler
{
    /// <summary>Raised with the name of the toggle's node when the player has changed it.</summary>
    public event Action<string>? OnValueChanged;

    public ToggleGroup? ToggleGroup { get; set; }

    /// <summary>Setting it raises no event and makes no sound.</summary>
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            SwapSprite();
        }
    }

    public override void OnSelected()
    {
        if (ToggleGroup is { ToggleOnSelect: true })
            OnClick();
    }

    protected override void OnCreated() => SwapSprite();

    protected override void OnClick()
    {
        if (ToggleGroup is not null && IsOn)
            return;

        IsOn = !IsOn;
        OnValueChanged?.Invoke(Node.Name);
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundButtonGeneralPress);
    }

    private void SwapSprite() => image?.Sprite = IsOn ? onSprite : offSprite;
}

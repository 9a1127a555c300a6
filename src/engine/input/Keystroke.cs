namespace Keel;

/// <summary>One step of typing: either some text, or a press or auto-repeat of a key with the modifiers held at the time.</summary>
public readonly record struct Keystroke(Key Key, string? Text = null, bool Shift = false, bool Control = false);

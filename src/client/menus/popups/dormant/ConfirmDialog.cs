namespace Norvane.UI.MenuSystem;

/// <summary>A popup without a layout, which therefore cannot be opened; questions go to <see cref="Prompt"/>.</summary>
public sealed class ConfirmDialog : Popup<ConfirmDialog>;

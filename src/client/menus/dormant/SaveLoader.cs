namespace Norvane.UI.MenuSystem;

/// <summary>Marks the node from which a scene would load its save. The application controller does that, so it has no behaviour.</summary>
public sealed class SaveLoader : Component;

using Norvane.UI;
using Orl.Debugging;

namespace Norvane.Facebook;

/// <summary>A button to hang trials of the social network on. A click does nothing.</summary>
public sealed class DebugFB : Component
{
    public DebugFB() => Kit.QuietButton(null).Captioned("Debug").Named(nameof(DebugFB)).With(this);
}

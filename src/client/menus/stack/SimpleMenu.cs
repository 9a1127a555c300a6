/*
 * Gives a screen type static calls that open it through the inherited Open with null arguments,
 * leaving callers only the animation to choose.
 */
using static Norvane.UI.MenuSystem.MenuAnimator;

namespace Norvane.UI.MenuSystem;

/// <summary>A screen that takes no arguments.</summary>
public abstract class SimpleMenu<T> : Menu<T> where T : SimpleMenu<T>, new()
{
    public static void Show(EAnimation animation = EAnimation.NoOverride) => Open(null, animation);

    public static void Hide(EAnimation animation = EAnimation.NoOverride) => Close(animation);
}

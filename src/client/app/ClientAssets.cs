using Norvane.Animation;
using Norvane.Feedback.Effects;
using Norvane.Scenery;
using Norvane.UI.MenuSystem;

namespace Norvane;

/// <summary>Puts the assets that are made by code (templates and styles) into the current engine's catalog.</summary>
public static class ClientAssets
{
    public static void Register()
    {
        BackdropAnimations.Register();
        Projectile.Register();
        EffectTemplates.Register();
        RankUpAnimation.Register();
    }
}

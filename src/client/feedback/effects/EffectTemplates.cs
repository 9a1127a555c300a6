using Norvane.UI;
using Norvane.UI.VFX;

namespace Norvane.Feedback.Effects;

/// <summary>Offers the effects under the names that the sequences load them by.</summary>
public static class EffectTemplates
{
    private const int ShipsInFleet = 5;

    private static readonly Dictionary<string, Func<Node>> s_BoardEffects = new()
    {
        ["Shot"] = WeaponEffects.Shot,
        ["Salvo"] = WeaponEffects.Salvo,
        ["Projectiles"] = WeaponEffects.Projectiles,
        ["Arrow"] = WeaponEffects.Arrow,
        ["Bomb"] = WeaponEffects.Bomb,
        ["Bombardment"] = WeaponEffects.Bombardment,
        ["SurgicalStrike"] = WeaponEffects.SurgicalStrike,
        ["AerialBomb"] = WeaponEffects.AerialBomb,
        ["Airstrike"] = SupportEffects.Airstrike,
        ["Torpedo"] = SupportEffects.Torpedo,
        ["Sonar"] = SupportEffects.Sonar,
        ["MineLaid"] = SupportEffects.MineLaid,
    };

    /// <summary>The main scene's pools of the effects that every attacked cell needs.</summary>
    public static ObjectPoolManager CreatePools() => new(
        new ObjectPoolPair("hit", new Template(ImpactEffects.Hit)),
        new ObjectPoolPair("miss", new Template(ImpactEffects.Miss)),
        new ObjectPoolPair("mine", new Template(ImpactEffects.Mine)));

    public static void Register()
    {
        foreach (var (name, build) in s_BoardEffects)
            AssetCatalog.Register("grid_anim_prefabs", ResourceManager.GRID_ANIM_PREFABS + name, new Template(build));
        AssetCatalog.Register(
            "grid_prefabs", ResourceManager.GRID_PREFABS + EnergyFigure.Asset, new Template(SupportEffects.EnergyRewardLabel));
        RegisterAnimation(CoinScene.Name, CoinScene.Build);
        RegisterAnimation(FeedbackHitPointLost.Explosion, ImpactEffects.HitPoint);

        foreach (var fleet in Utils.GetAvailableCommanders().SelectMany(id => (string[])[id, $"{id}_CLA"]))
        {
            foreach (var ship in Enumerable.Range(1, ShipsInFleet).Select(number => $"{fleet}{number}"))
            {
                var path = FeedbackAnimWrapper.SinkFolder + SinkingScene.NameOf(ship);
                AssetCatalog.Register(SinkingScene.CollectionOf(ship), path, new Template(() => SinkingScene.Build(ship)));
            }
        }
    }

    private static void RegisterAnimation(string name, Func<Node> build) => AssetCatalog.Register(
        ResourceManager.ANIMATION_BUNDLE + name.ToLowerInvariant(), ResourceManager.ANIMATION_BASE_PATH + name, new Template(build));
}

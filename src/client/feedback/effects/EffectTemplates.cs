/*
 * Ties the names by which sequences ask for effects to the methods that build them. Register wraps
 * the builders in templates and files them with AssetCatalog and ResourceManager, so it has to run
 * before an effect is loaded by name. CreatePools makes pools for the hit, miss and mine effects,
 * which are not in the name table.
 */
using Norvane.Data;
using Norvane.Network;
using Norvane.UI;
using Norvane.UI.VFX;

namespace Norvane.Feedback.Effects;

/// <summary>Offers the effects under the names that the sequences load them by.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// A key is both the end of the asset path in Register and the name that MatchForesight loads,
    /// so a renamed key must be renamed wherever it is asked for.
    /// </summary>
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

    /// <summary>The names of the effects that play on a board.</summary>
    public static IEnumerable<string> BoardEffects => s_BoardEffects.Keys;

    /// <summary>The main scene's pools of the effects that every attacked cell needs.</summary>
    public static ObjectPoolManager CreatePools() => new(
        new ObjectPoolPair(ImpactEffects.HitType, new Template(ImpactEffects.Hit)),
        new ObjectPoolPair(ImpactEffects.MissType, new Template(ImpactEffects.Miss)),
        new ObjectPoolPair(ImpactEffects.MineType, new Template(ImpactEffects.Mine)));

    public static void Register()
    {
        foreach (var (name, build) in s_BoardEffects)
            AssetCatalog.Register("grid_anim_prefabs", ResourceManager.GRID_ANIM_PREFABS + name, new Template(build));
        AssetCatalog.Register(
            "grid_prefabs", ResourceManager.GRID_PREFABS + EnergyFigure.Asset, new Template(SupportEffects.EnergyRewardLabel));
        ResourceManager.RegisterAnimation(CoinScene.Name, new Template(CoinScene.Build));
        ResourceManager.RegisterAnimation(FeedbackHitPointLost.Explosion, new Template(ImpactEffects.HitPoint));

        foreach (var fleet in Utils.GetAvailableCommanders().SelectMany(id => (string[])[id, id + DataStore.ClassicFleetSuffix]))
        {
            foreach (var ship in Enumerable.Range(1, ReceivedFleet.FleetSize).Select(number => $"{fleet}{number}"))
            {
                // Ship numbers count from 1 and end the id: fleet "X" gives "X1", filed as
                // "X1_sunk" in the collection "sink_prefabs_x".
                var path = FeedbackAnimWrapper.SinkFolder + SinkingScene.NameOf(ship);
                // The loop variable is new on each pass, so the lambda keeps its own ship, and the
                // scene is built only when the lambda is called.
                AssetCatalog.Register(SinkingScene.CollectionOf(ship), path, new Template(() => SinkingScene.Build(ship)));
            }
        }
    }
}

/*
 * Weighs spending energy against a plain shot by rolling against odds fixed by the persona.
 * ChoosePersonaAction goes through the commander's specials, then the preferred core ability, then
 * the other core abilities, and falls back to SingleShot. The logic says what can be played now;
 * the preference is the one thing here that changes between calls.
 */
using Orl.Debugging;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.AI;

/// <summary>Chooses the computer's next action: its commander's special, one of the core abilities, or a plain shot.</summary>
public sealed class AbilityPersona(AbilityPersona.EAbilityPersona persona, AIPlayerLogic logic, EState prefAbility)
{
    private const float HuntingBombOdds = 0.5f;

    private static readonly EState[] s_CoreAbilities = [EState.Sonar, EState.Mine, EState.Bomb];

    /// <summary>
    /// With a special on offer and the preference affordable, even rolls give a Spender the special
    /// 85% of the time, the preference 0.15 × 0.8 = 12% and a plain shot 3%.
    /// </summary>
    private readonly (float Preferred, float Core, float Special) m_Odds = persona switch
    {
        EAbilityPersona.Spender => (0.8f, 0.55f, 0.85f),
        EAbilityPersona.Hoarder => (0.25f, 0.1f, 0.5f),
        _ => (0, 0, 0),
    };

    private EState m_PrefCoreAbility = prefAbility;

    /// <summary>How readily energy is spent.</summary>
    public enum EAbilityPersona
    {
        Spender,
        Hoarder,
        Count,
    }

    /// <summary>A core ability to prefer, or <see cref="EState.NumStates"/> for none.</summary>
    public static EState GetRandomPrefAbility() => Choice.Roll() switch
    {
        < 0.4f => EState.NumStates,
        < 0.6f => EState.Sonar,
        < 0.8f => EState.Mine,
        _ => EState.Bomb,
    };

    public void _SetPreferredAbility() => m_PrefCoreAbility = GetRandomPrefAbility();

    public EState ChoosePersonaAction(bool isHunt)
    {
        var specials = logic.GetAvailableSpecialActions();
        // Core abilities have their own odds further down, so they must not be drawn here at the
        // special odds.
        foreach (var core in s_CoreAbilities)
        {
            M.Log("AI.AbilityPersona", $"remove {core}");
            specials.Remove(core);
        }

        if (specials.Count > 0 && Choice.Roll() < m_Odds.Special)
            return Choice.Any(specials);

        // An affordable preference settles the matter: a lost roll gives a plain shot, and the
        // other core abilities are not tried.
        if (_CanAffordPrefAbility())
            return Choice.Roll() < m_Odds.Preferred ? m_PrefCoreAbility : EState.SingleShot;

        return _CanAffordOtherCoreAbility(isHunt, out var other) && Choice.Roll() < m_Odds.Core ? other : EState.SingleShot;
    }

    private bool _CanAffordPrefAbility()
    {
        if (m_PrefCoreAbility == EState.NumStates)
            return false;

        var affordable = logic.CanPlay(m_PrefCoreAbility);
        M.Log("AI.HuntPersona", $"can afford pref ability: {m_PrefCoreAbility} {affordable}");
        return affordable;
    }

    private bool _CanAffordOtherCoreAbility(bool isHunt, out EState randAbility)
    {
        List<EState> affordable = [.. s_CoreAbilities.Where(core => core != m_PrefCoreAbility && logic.CanPlay(core))];
        foreach (var core in affordable)
            M.Log("AI.HuntPersona", $"can afford core ability: {core} true");

        // Waiting for a choice of two keeps the cheapest ability from eating all the energy.
        randAbility = EState.NumStates;
        if (affordable.Count < 2)
            return false;

        // A hunt favours the bomb, which can also come up in the even draw: with all three
        // affordable its chance is 0.5 + 0.5 / 3, about 67%.
        var bomb = Choice.Roll() < HuntingBombOdds && isHunt && affordable.Contains(EState.Bomb);
        randAbility = bomb ? EState.Bomb : Choice.Any(affordable);
        return true;
    }
}

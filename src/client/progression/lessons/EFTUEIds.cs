namespace Norvane.FTUE;

/// <summary>The lessons. Each value is the lesson's bit in the stored mask, so the order is fixed.</summary>
public enum EFTUEIds
{
    CommandersMode,
    DeployFleet,
    VictoryCondition,
    SingleShot,
    ChainShot,
    Abilities,
    Energy,
    EndTurn,
    EnergyBonus,
    UniqueAbility,
    Welcome,

    /// <summary>The number of lessons.</summary>
    NumScreens,
}

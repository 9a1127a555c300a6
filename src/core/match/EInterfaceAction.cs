namespace Norvane.View;

/// <summary>What a button of the action panel stands for. The names are also those of the buttons.</summary>
public enum EInterfaceAction
{
    MoveShip,
    SingleShot,
    EndTurn,
    Sonar,
    Bomb,
    Mine,
    AirStrike,
    Torpedo,
    Projectiles,
    Salvo,
    SurgicalStrike,
    Radar,
    Shield,
    Corvus,
    Jammer,
    GuidedProjectiles,
    NearMissDetector,
    Decoy,
    Bombardment,
    Archers,
    NumInterfaceActions,
}

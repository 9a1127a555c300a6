namespace Norvane.Network;

/// <summary>Deployment is over and the match starts.</summary>
public sealed class FleetDeployStartGameMessage() : NorvaneMessage(EMESSAGETYPE.FLEET_DEPLOY_START_GAME);

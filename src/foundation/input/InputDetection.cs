namespace Orl.Input;

/// <summary>The actions whose use shows that the player has taken up one control scheme.</summary>
public readonly record struct InputDetection(int[] AxisActions, int[] ButtonActions);

namespace Norvane.Data;

/// <summary>Who takes a seat.</summary>
public enum EPlayerType
{
    Human,
    AI,
    Remote,
}

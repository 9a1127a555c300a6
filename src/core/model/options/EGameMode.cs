namespace Norvane.Data;

/// <summary>Plain shots only, or a commander's fleet with abilities and energy.</summary>
public enum EGameMode
{
    Classic,
    Commanders,
    NumGameModes,
}

namespace Norvane;

/// <summary>Holds the glow behind the coin back until the coin has landed.</summary>
public sealed class CoinGlow : Component
{
    public const string State = "Glow";

    public void StartGlow() => Node.Require<Animator>().Play(State);
}

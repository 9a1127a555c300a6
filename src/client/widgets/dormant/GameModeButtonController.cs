namespace Norvane.UI;

/// <summary>Reports the clicks of the button on its node.</summary>
public sealed class GameModeButtonController(Action successCallback) : Component
{
    protected override void OnCreated() => Node.Require<Button>().Clicked += successCallback;

    protected override void OnDestroyed() => Node.Get<Button>()?.Clicked -= successCallback;
}

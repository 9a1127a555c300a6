namespace Orl.Input;

/// <summary>How navigation by keys and gamepad is tuned.</summary>
public enum EEventSystemConfig
{
    Unset,
    Frontend,
    InGame,
}

/// <summary>Applies a tuning of the navigation.</summary>
public delegate void OnUpdateEventSystemConfig(EEventSystemConfig config);

/// <summary>A screen that knows which tuning of the navigation suits it.</summary>
public interface IEventSystemSelector
{
    EEventSystemConfig GetPreferedEventSystem();
}

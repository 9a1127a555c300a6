namespace Norvane.LocalizationUtils;

/// <summary>Supplies values for the parameters in localised labels for as long as it is enabled.</summary>
public abstract class LocalizationParameters : Component, IParameterProvider
{
    public abstract string? GetParameterValue(string name);

    protected override void OnEnabled()
    {
        Localization.ParameterProviders.Add(this);
        Localization.Relabel();
    }

    protected override void OnDisabled() => Localization.ParameterProviders.Remove(this);
}

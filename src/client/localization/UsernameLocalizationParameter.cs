using Norvane.Data;

namespace Norvane.LocalizationUtils;

/// <summary>Fills the parameter "USER" with the first word of the player's name.</summary>
public sealed class UsernameLocalizationParameter : LocalizationParameters
{
    public override string? GetParameterValue(string name) =>
        name == "USER" ? Utils.StandardizeFBDisplayName(User.Local?.DisplayName) : null;
}

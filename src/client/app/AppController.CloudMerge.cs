using Norvane.Data;
using Orl.Debugging;

namespace Norvane;

// The profile's cloud copy replaces the local one when it has come further, or is marked to.
public sealed partial class AppController
{
    /// <summary>Raised after a cloud copy has replaced the profile.</summary>
    public event Action? ReloadEvent;

    public void OnLoadDataFromPlayfab(string? json, bool overrideData)
    {
        if (json is null or "" or "{}")
            return;

        M.Log(Channel, $"loading save, json:\n{Utils.SanitizeSaveGame(json)}");
        if (User.Parse(json) is not { } copy)
            return;

        var takeCopy = copy.stars > User.stars || overrideData;
        M.Log("Appcontroller", $"{takeCopy} {User.DisplayName} {copy.stars} > {User.stars} {json}");
        if (!takeCopy)
            return;

        User.UpdateUser(copy, overrideSave: true);
        M.Log(Channel, $"overriding local save: {User.Print()}");
        if (string.IsNullOrEmpty(User.DisplayName))
            User.SetDisplayName(GenerateRandomName(isBot: false));

        Multiplayer.SetLocalPlayerDisplayName(User.DisplayName ?? "");
        User.Save(doOnlineSave: true);
        ReloadEvent?.Invoke();
    }
}

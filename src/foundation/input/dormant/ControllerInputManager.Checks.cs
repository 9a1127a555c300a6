using Orl.Debugging;

namespace Orl.Input;

// An aid for whoever adds an action: reading one that was never defined merely gives "not pressed".
public sealed partial class ControllerInputManager
{
    public static void AssertActionExists(int actionId)
    {
        if (Map.FindAction(actionId) is null)
            M.LogError(Channel, $"There is no action with the id {actionId}.");
    }
}

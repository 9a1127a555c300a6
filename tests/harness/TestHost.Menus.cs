using Norvane.UI.MenuSystem;

namespace Norvane.Harness;

public sealed partial class TestHost
{
    /// <summary>Waits until a screen is on top and has stopped moving.</summary>
    public T AwaitScreen<T>() where T : Menu<T>, new()
    {
        using var scope = Enter();
        RunUntil(() => Menu<T>.Instance is { IsOnTop: true } && !MenuManager.Instance.IsAnimating(), what: $"{typeof(T).Name} is showing");
        Step(2);
        return Menu<T>.Instance!;
    }

    /// <summary>Clicks an arena or a commander in the picker on screen, turning the wheel first if it is out of sight.</summary>
    public void Pick(string id)
    {
        using var scope = Enter();
        var item = FindShown($"Items/{id}") ?? throw new InvalidOperationException($"No picker shows '{id}'.");
        var picker = item.FindAbove<ScrollArea>()!.Node;
        RunUntil(() => !Tween.IsTweening(picker));
        for (var turns = 0; !picker.WorldRect.Grown(-50).Contains(item.WorldRect.Center); turns++)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(turns, 20);
            TurnWheel(picker.WorldRect.Center, item.WorldRect.Center.X > picker.WorldRect.Center.X ? -3 : 3);
            Run(0.7f);
        }

        Click(item);
    }
}

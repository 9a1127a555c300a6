using Norvane.Audio;
using Norvane.Data;
using Norvane.Feedback.Effects;
using Norvane.FTUE;
using Norvane.UI.MenuSystem;
using Orl.ResourceSystem;

namespace Norvane;

/// <summary>The scene that everything after the splash takes place in.</summary>
public static class MainScene
{
    public const string Name = "MainScene";

    /// <summary>The slow parts of the scene's start, done one to a frame behind the progress bar.</summary>
    public static IReadOnlyList<Action> Preparation { get; } =
    [
        () => ResourceSystem.LoadCollection(DataStore.Collection, ContextTag.None),
        () => ResourceSystem.LoadCollection("frontend_backgrounds", ContextTag.Frontend),
    ];

    /// <summary>The scene's nodes, back to front. They come to life in this order, so the application controller is first.</summary>
    public static IEnumerable<IPlaced> Build() =>
    [
        new AppController(),
        new ConnectionManager(),
        new GDPRController(),
        new AudioSystem(),
        new FTUEController(),
        EffectTemplates.CreatePools(),
        new GameController(),
        new MenuManager(),
    ];
}

using Norvane.Scenery;

namespace Norvane.Tests.Match;

/// <summary>The scenery that the game controller lays behind the menus and the matches.</summary>
public sealed class BackdropTests
{
    /// <summary>
    /// The picture, its animation and, on the main menu only, the equipped commander's fleet. A classic arena shows the scenery of its
    /// place.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", true, true, "BgMainMenu", "BgMainMenuAnimations", "ENG_BACKGROUND")]
    [InlineData("MainMenu", true, false, "BgMainMenu", "BgMainMenuAnimations", null)]
    [InlineData("BalticSeaClassic", true, false, "BalticSea", "BgBalticSeaAnimations", null)]
    [InlineData("Montevideo", false, false, "Montevideo", null, null)]
    public void EachSceneHasItsPictureAndItsAnimation(
        string scene, bool animated, bool withFleet, string picture, string? animation, string? fleet)
    {
        using var host = new TestHost().WithMainScene();
        host.Step(3);
        var controller = GameController.Instance;
        controller.SetArenaBackground("Montevideo", showAnimation: true, grayscale: false, ContextTag.InGame);

        if (scene == "MainMenu")
            controller.SetMainMenuBackground(withFleet, animated);
        else
            controller.SetArenaBackground(scene, animated, grayscale: false, ContextTag.InGame);
        host.Step();

        var background = controller.Node.Find("Background")!.Require<Picture>();
        var animations = background.Node.Find("Animations")!.Children;
        Assert.Equal((picture, Color.White, 0f), (background.Sprite?.Name, background.Color, background.Greyscale));
        Assert.Equal(animation, Assert.Single(animations.Select(node => node.Name).DefaultIfEmpty(null)));
        var ships = animations.FirstOrDefault()?.Find(BackdropAnimations.FleetChild);
        Assert.Equal(fleet, ships?.Require<Picture>().Sprite?.Name);
    }
}

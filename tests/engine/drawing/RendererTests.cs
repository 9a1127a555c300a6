/*
 * Draws small scenes with a Renderer and checks both the pixels and its counters of rasters,
 * covered pixels and allocations. Scenes are laid out in a design area of 1920 by 1080 with y
 * upward, and most are drawn at 960 by 540, so a design length is halved in pixels. Tests of
 * appearance go through Capture, mostly by way of Probe; tests of caching step the host and draw
 * to a surface of their own. Foresight is told of pictures before they show, and the counters tell
 * whether that spared the frames any work.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Keel.Tests;

public sealed class RendererTests : IDisposable
{
    private static readonly Color s_Red = new(1, 0, 0);
    private static readonly Color s_Blue = new(0, 0, 1);

    private readonly TestHost m_Host = new();
    private readonly Renderer m_Renderer;

    /// <summary>Red above, blue below.</summary>
    private readonly Sprite m_Flag = Svg("""<rect width="20" height="10" fill="#f00"/><rect y="10" width="20" height="10" fill="#00f"/>""");

    /// <summary>
    /// The budget is a share of the window's pixels at four bytes each: 0.5 * 960 * 540 * 4 =
    /// 1,036,800 bytes.
    /// </summary>
    public RendererTests() => m_Renderer = new Renderer(m_Host.Engine, rasterBudget: 0.5f);

    /// <summary>
    /// The renderer goes first, as it was built on the host's engine.
    /// </summary>
    public void Dispose()
    {
        m_Renderer.Dispose();
        m_Host.Dispose();
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(400, 600)]
    public void SpritesStandUprightAndTurnAnticlockwiseInAnyWindow(int width, int height)
    {
        new Picture { Sprite = m_Flag }.At(Anchor.TopLeft).Sized(200).Under(m_Host.Scene);
        new Picture { Sprite = m_Flag }.Sized(200).Rotated(90).Under(m_Host.Scene);

        var viewport = new Viewport(width, height);
        using var picture = m_Renderer.Capture(width, height);
        // Looks up a design point through the viewport, so the same points serve both windows
        // whatever their proportions.
        SKColor At(float x, float y) => picture.GetPixel((int)viewport.ToPixel(new(x, y)).X, (int)viewport.ToPixel(new(x, y)).Y);

        // The first picture fills the top left 200 units, red at the top. The second stands in the
        // middle, and a quarter turn anticlockwise brings its red top to the left.
        Assert.Equal(
            [SKColors.Red, SKColors.Blue, SKColors.Red, SKColors.Blue], [At(100, 1040), At(100, 920), At(900, 540), At(1020, 540)]);
        Assert.True(Vector2.Distance(new(100, 1040), viewport.ToWorld(viewport.ToPixel(new(100, 1040)))) < 0.01f);
    }

    [Fact]
    public void LayersMasksAndGroupsDecideBothWhatIsSeenAndWhatIsPicked()
    {
        var canvas = new Canvas { SortOrder = 5 };
        // A canvas of its own lifts this picture above its later sibling and out of the mask, so
        // it shows at 150 although the mask ends at 100.
        var lifted = new Picture { Color = s_Red }.With(canvas).Sized(400);
        var masked = new Picture { Color = s_Blue }.Sized(400);
        var group = new FadeGroup();
        new Node("Mask", new Mask { Shape = MaskShape.Rounded }, group).Sized(200).Containing(lifted, masked).Under(m_Host.Scene);
        Node? Pick(float x, float y) =>
            DrawOrder.Pick(Engine.DesignArea.Center + new Vector2(x, y), node => node.Get<Picture>() is not null);

        Assert.Equal([SKColors.Red, SKColors.Red], Probe((0, 0), (150, 150)));
        Assert.Same(lifted.Node, Pick(150, 150));

        canvas.Enabled = false;
        // Without the canvas the later blue picture covers the red one and the mask applies to
        // both; (90, 90) is within its square but cut off by the round corner.
        Assert.Equal([SKColors.Blue, SKColors.Black], Probe((0, 0), (90, 90)));
        Assert.Equal([masked.Node, null], [Pick(0, 0), Pick(90, 90)]);

        (canvas.Enabled, masked.Enabled, group.Alpha, group.BlocksPointer) = (true, false, 0.2f, false);
        // The group still reaches the lifted picture: 0.2 * 255 = 51 of red. As it no longer
        // blocks the pointer, nothing is picked either.
        Assert.Equal([new SKColor(51, 0, 0)], Probe((0, 0)));
        Assert.Null(Pick(0, 0));
    }

    [Theory]
    [InlineData(FillMethod.FromLeft, "x..x")]
    [InlineData(FillMethod.FromTop, "xx..")]
    [InlineData(FillMethod.Clockwise, ".xx.")]
    [InlineData(FillMethod.Anticlockwise, "x..x")]
    public void AHalfFilledPictureCoversTheRightQuarters(FillMethod method, string quarters)
    {
        new Picture { Fill = method, FillAmount = 0.5f }.Sized(200).Under(m_Host.Scene);

        // The quarters are read clockwise from the top left, so half a clockwise fill, starting at
        // the top, gives the two on the right.
        Assert.Equal(
            quarters, string.Concat(Probe((-50, 50), (50, 50), (50, -50), (-50, -50)).Select(c => c == SKColors.White ? 'x' : '.')));
    }

    [Fact]
    public void SlicesKeepTheirRimAndTilesSlide()
    {
        var frame = Svg("""<rect width="20" height="20" fill="#f00"/><rect x="5" y="5" width="10" height="10" fill="#00f"/>""");
        var picture = new Picture { Sprite = frame, Fit = PictureFit.Sliced, Border = 8, BorderScale = 4 }
            .Sized(800, 400).Under(m_Host.Scene);
        // The red rim is 5 of the sprite's units, drawn 4 times as large, hence 20: red at 10 from
        // the left edge, blue at 30. Plain stretching would make it 200 wide and 100 high, and all
        // three points red.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Blue], Probe((-390, 0), (-370, 0), (0, 170)));

        (picture.Sprite, picture.Fit, picture.TileSize) = (m_Flag, PictureFit.Tiled, new Vector2(0, 100));
        // Tiles 100 high count from the top: 20 down is red, 380 down is 80 into its tile and
        // blue. The point at 410 lies just outside the picture.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Black], Probe((390, 180), (390, -180), (410, 0)));
        // Half a tile upward or downward swaps the two colours, while the picture's edges stay
        // where they are.
        picture.TileOffset = new Vector2(30, 50);
        Assert.Equal([SKColors.Blue, SKColors.Red, SKColors.Black], Probe((-390, 180), (390, -180), (410, 0)));
    }

    [Fact]
    public void AGreyMaskDrainsSpritesAndPlainColoursAlike()
    {
        new Node("Locked", new Mask { Shape = MaskShape.None, Greyscale = 1 })
            .Containing(new Picture { Sprite = m_Flag }.Sized(200), new Shape { Fill = s_Red }.CenteredAt(Anchor.Center, 300))
            .Under(m_Host.Scene);

        // Red weighs about 0.3 in the grey, so 255 becomes 76 or 77 depending on rounding. Sprite
        // and plain shape take different ways to the screen and have to agree.
        Assert.All(
            Probe((0, 50), (300, 0)), color => Assert.True(color.Red is 76 or 77 && color.Green == color.Red && color.Blue == color.Red));
    }

    [Fact]
    public void ATweenedSpriteIsRasterisedRarelyAndTheCacheKeepsToItsBudget()
    {
        var picture = new Picture { Sprite = m_Flag }.Under(m_Host.Scene);
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));
        for (var frame = 0; frame < 140; frame++)
        {
            // Size and tint change for 120 frames, then rest for 20, which gives the renderer time
            // to settle on a sharp raster.
            var progress = Math.Min(frame / 120f, 1);
            picture.Sized(20 + 900 * progress).Color = Color.Lerp(Color.White, s_Red, progress);
            m_Host.Step();
            m_Renderer.Draw(surface.Canvas, 960, 540);
        }

        Assert.InRange(m_Renderer.RastersMade, 2, 8);
        // The last size, 920, is 460 pixels, so the bytes held must at least cover that raster;
        // the upper bound is just above the budget of 1,036,800.
        Assert.InRange(m_Renderer.RasterBytes, 460 * 460 * 4, 1 << 20);
    }

    [Fact]
    public void ASpareCoreMakesWhatIsForeseenAndAFrameThatCannotWaitMakesItOnceItself()
    {
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));
        var later = new Picture { Sprite = m_Flag }.Sized(300);
        var shown = new Picture { Sprite = m_Flag }.Sized(200).Under(m_Host.Scene);
        // This picture is not in the scene yet, so the place where it will show is named as well.
        Foresight.Prepare(later.Node, m_Host.Scene);
        Foresight.Prepare(shown.Node);
        m_Host.Step();
        m_Renderer.Draw(surface.Canvas, 960, 540);
        var (made, byFrames) = (m_Renderer.RastersMade, m_Renderer.RastersLate);
        Assert.Equal((2, 0), (made, m_Renderer.RastersUnforeseen));
        // Which of the two makes the shown raster is a race: the spare core may have it ready, or
        // the frame makes it and counts it as late.
        Assert.InRange(byFrames, 0, 1);

        // Gives up after about ten seconds, so a core that never finishes fails the test and does
        // not hang it.
        for (var waited = 0; m_Renderer.IsPreparing && waited < 10_000; waited += 10)
            Thread.Sleep(10);
        later.Node.Under(m_Host.Scene).LocalPosition = new(300, 0);
        m_Host.Step();
        m_Renderer.Draw(surface.Canvas, 960, 540);

        // Both counts stand still: the raster made ahead was found and used when the picture came
        // into the scene.
        Assert.Equal((made, byFrames), (m_Renderer.RastersMade, m_Renderer.RastersLate));
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Red], Probe((300, 50), (300, -50), (0, 40)));

        // One that nobody foresaw is the frame's own, however long the spare core has been idle.
        new Picture { Sprite = Svg("""<circle cx="10" cy="10" r="10" fill="#0f0"/>""") }.Sized(100).Under(m_Host.Scene);
        m_Host.Step();
        m_Renderer.Draw(surface.Canvas, 960, 540);
        Assert.Equal((made + 1, byFrames, 1), (m_Renderer.RastersMade, m_Renderer.RastersLate, m_Renderer.RastersUnforeseen));
    }

    [Fact]
    public void TheTimeThatFramesSpendOnForeseenRastersNotYetMadeIsCountedAndNoOtherTime()
    {
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));

        // Foreseen first, so that the spare core, which makes the newest first, comes to it last, after many large ones.
        var shown = new Picture { Sprite = m_Flag }.Sized(1800, 1000).Under(m_Host.Scene);
        Foresight.Prepare(shown.Node);
        for (var i = 0; i < 40; i++)
            Foresight.Prepare(new Picture { Sprite = m_Flag }.Sized(1000 + (20 * i), 1000).Node, m_Host.Scene);
        m_Host.Step();
        m_Renderer.Draw(surface.Canvas, 960, 540);
        var (late, time) = (m_Renderer.RastersLate, m_Renderer.RastersLateTime);
        Assert.Equal(1, late);
        // Only that some time was counted can be asked, since its length depends on the machine.
        Assert.True(time > TimeSpan.Zero);

        // Neither a raster made ahead in time nor one that nobody foresaw adds to it.
        for (var waited = 0; m_Renderer.IsPreparing && waited < 10_000; waited += 10)
            Thread.Sleep(10);
        // 1020 is the size foreseen for i = 1, so this picture finds its raster ready, while the
        // green circle is new to the renderer.
        new Picture { Sprite = m_Flag }.Sized(1020, 1000).Under(m_Host.Scene);
        new Picture { Sprite = Svg("""<circle cx="10" cy="10" r="10" fill="#0f0"/>""") }.Sized(100).Under(m_Host.Scene);
        m_Host.Step();
        m_Renderer.Draw(surface.Canvas, 960, 540);
        Assert.Equal((late, time, 1), (m_Renderer.RastersLate, m_Renderer.RastersLateTime, m_Renderer.RastersUnforeseen));
    }

    [Fact]
    public void EveryGraphicCountsThePixelsThatItCoversInTheWindowAndWithinItsMaskTranslucentOrNot()
    {
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));
        var whole = new Picture { Color = s_Red }.Sized(1920, 1080).Under(m_Host.Scene);
        new Picture { Color = s_Blue with { A = 0.3f } }.Sized(400).Under(m_Host.Scene);
        new Picture { Color = s_Blue, Additive = true }.Sized(200).Under(m_Host.Scene);
        new Picture { Color = s_Blue with { A = 0 } }.Sized(400).Under(m_Host.Scene);
        // Centred on the right edge, so only its left half, 100 by 200 pixels, is in the window.
        new Picture { Color = s_Red }.Sized(400).Under(m_Host.Scene).Node.LocalPosition = new(960, 0);
        // The picture alone would reach from -1500 to -900 and so into the window, which begins at
        // -960; the mask ends at -1100 and cuts all of that away.
        new Node("Mask", new Mask { Shape = MaskShape.Rounded }).Sized(200).Containing(new Picture { Color = s_Red }.Sized(600))
            .Under(m_Host.Scene).LocalPosition = new(-1200, 0);
        new Node("Cut", new Mask { Shape = MaskShape.Rounded }).Sized(100).Containing(new Picture { Color = s_Red }.Sized(600))
            .Under(m_Host.Scene);

        // The counters run on over the renderer's life, so the test compares differences.
        var (pixels, graphics) = (m_Renderer.PixelsCovered, m_Renderer.GraphicsDrawn);
        m_Host.Step();
        m_Renderer.Draw(surface.Canvas, 960, 540);

        // At half the design's size: the window, 200 and 100 pixels square, the half of 200 that stays in the window, and the 50 of the
        // mask that cuts 300. What is wholly transparent or cut away is not drawn.
        Assert.Equal(
            (960L * 540 + 200 * 200 + 100 * 100 + 100 * 200 + 50 * 50, 5L),
            (m_Renderer.PixelsCovered - pixels, m_Renderer.GraphicsDrawn - graphics));

        whole.Node.SetActive(false);
        m_Host.Step();
        m_Renderer.Draw(surface.Canvas, 960, 540);
        // The second frame adds all but the whole-window picture: 590,900 from the first and
        // 72,500 from the second make 663,400.
        Assert.Equal(960L * 540 + (2 * 200 * 200) + (2 * 100 * 100) + (2 * 100 * 200) + (2 * 50 * 50), m_Renderer.PixelsCovered - pixels);
    }

    [Fact]
    public void AForeseenTreeIsRasterisedBeforeItShowsAndThenGrowsInAndTurnsOverWithoutMore()
    {
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));
        // Its scale is 0 when it is foreseen, so the size to prepare cannot be read from the node;
        // growsIn tells that it will grow.
        var coin = new Node("Coin").Scaled(0).Under(m_Host.Scene);
        new Node("Hidden").Under(coin).Containing(new Picture { Sprite = m_Flag }.Sized(300)).SetActive(false);
        new Picture { Sprite = m_Flag, Fit = PictureFit.Contain }.Sized(400, 800).Under(coin);
        Foresight.Prepare(coin, growsIn: true);
        m_Host.Step();
        m_Renderer.Draw(surface.Canvas, 960, 540);
        var prepared = m_Renderer.RastersMade;

        // It grows in from nothing, turns over once, and comes to rest.
        for (var frame = 0; frame < 50; frame++)
        {
            var growth = Math.Min(0.01f + (frame / 20f), 1);
            // The height follows the cosine's absolute value, from 1 through 0 at frame 15 and
            // back to 1 at frame 30, and stays there for the remaining frames.
            coin.Scaled(growth, growth * Math.Abs(MathF.Cos(Math.Min(frame / 30f, 1) * MathF.PI)));
            m_Host.Step();
            m_Renderer.Draw(surface.Canvas, 960, 540);
        }

        Assert.Equal(prepared, m_Renderer.RastersMade);
        // A square sprite fitted into 400 by 800 is 400 square, so both points are well inside it.
        Assert.Equal([SKColors.Red, SKColors.Blue], Probe((0, 80), (0, -80)));
    }

    [Fact]
    public void AForeseenTreeSwapsSpritesAndColoursSwellsAndSprinklesWithoutMoreRasters()
    {
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));
        var dot = Svg("""<circle cx="10" cy="10" r="10" fill="#0f0"/>""");
        var spark = Svg("""<circle cx="10" cy="10" r="5" fill="#ff0"/>""");
        var peg = new Node("Peg").Under(m_Host.Scene).With(new PeakScale { Scale = 1.5f });
        // The other sprite and tint are declared here, because the picture shows neither when it
        // is foreseen.
        var face = new Picture { Sprite = m_Flag, Variants = [dot], Tints = [s_Red] }.Sized(100).Under(peg);
        var sparks = new ParticleEmitter { Sprite = spark, Burst = 20, Size = (40, 60), Lifetime = (10, 10) }.Under(peg);
        Foresight.Prepare(peg, growsIn: true);
        m_Host.Step();
        m_Renderer.Draw(surface.Canvas, 960, 540);
        var prepared = m_Renderer.RastersMade;

        // It springs in past its size and settles, while its face changes picture and colour and stays each way long enough to rest.
        for (var frame = 0; frame < 120; frame++)
        {
            var share = Math.Min(frame / 30f, 1);
            // Rises to 1.5 at frame 15, the peak that PeakScale announces, then falls by 2 - share
            // to rest at 1 from frame 30.
            peg.Scaled(share < 0.5f ? 3 * share : 1.5f - share + 0.5f);
            (face.Sprite, face.Color) = (frame / 40 % 2 == 0 ? m_Flag : dot, frame / 20 % 2 == 0 ? Color.White : s_Red);
            m_Host.Step();
            m_Renderer.Draw(surface.Canvas, 960, 540);
        }

        Assert.Equal(prepared, m_Renderer.RastersMade);
        // Guards the check above: with no particles alive, an unchanged count would say nothing
        // about their rasters.
        Assert.True(sparks.ParticleCount > 0);
    }

    [Fact]
    public void WhatIsForeseenOutlivesTheBudgetOnlyUpToTwiceIt()
    {
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));
        var budget = 0.5f * 960 * 540 * 4;
        // Twenty squares of 150 to 245 pixels come to about 3.2 million bytes, more than twice the
        // budget of 1,036,800, so not all of them can be kept.
        for (var size = 300; size < 500; size += 10)
            Foresight.Prepare(new Node("Waiting").Containing(new Picture { Sprite = m_Flag }.Sized(size)), m_Host.Scene);

        m_Host.Step();
        m_Renderer.Draw(surface.Canvas, 960, 540);
        m_Renderer.Draw(surface.Canvas, 960, 540);

        Assert.InRange(m_Renderer.RasterBytes, budget, 2 * budget);
    }

    /// <summary>A host may draw rarely, so a tree that will never show must not wait for the next drawn frame to be let go.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatWaitsToBeRasterisedIsLetGoWhenItOrItsPlaceIsDestroyed(bool placeGoes)
    {
        var (tree, place) = ForeseeAndDestroy(placeGoes);
        // Steps without drawing, so the release has to come from the engine's frame and not from
        // the renderer's.
        m_Host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what was only held until its finalizer had run.
        GC.Collect();

        // Where only the tree is destroyed, the place still lives in the scene, so its survival
        // counts only when it was the one to go.
        Assert.Equal([false, false], [tree.TryGetTarget(out _), place.TryGetTarget(out _) && placeGoes]);
    }

    [Fact]
    public void AStillSceneIsDrawnWithoutAllocating()
    {
        new Node("Scene", new Mask { Shape = MaskShape.Rounded, Radius = 10 }).Fill().Under(m_Host.Scene).Containing(
            new Picture { Sprite = m_Flag, Color = s_Red },
            new Shape { Radius = 8, StrokeWidth = 2, Gradient = new Gradient(s_Red, s_Blue) },
            new Polyline { Points = [new(0, 0), new(50, 20)] },
            new Label { Text = "Fire <b>now</b>", OutlineWidth = 2 });
        using var surface = SKSurface.Create(new SKImageInfo(192, 108));
        var canvas = surface.Canvas;
        // Two frames first, so that rasters, text and other things kept between frames are made
        // before the bytes are counted.
        for (var warmUp = 0; warmUp < 2; warmUp++)
            m_Renderer.Draw(canvas, 192, 108);

        var before = GC.GetAllocatedBytesForCurrentThread();
        m_Renderer.Draw(canvas, 192, 108);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ParticlesShowAndThenDieOut()
    {
        var emitter = new ParticleEmitter { Sprite = m_Flag, Burst = 3, Rate = 10, Duration = 0.5f, Speed = (0, 0), Size = (200, 200) };
        emitter.Under(m_Host.Scene);
        m_Host.Run(0.55f);
        // The burst gives 3 and half a second at 10 a second gives 5 more; the last may fall just
        // outside, hence 7 or 8.
        Assert.InRange(emitter.ParticleCount, 7, 8);
        Assert.Equal([SKColors.Red, SKColors.Blue], Probe((0, 50), (0, -50)));

        m_Host.Run(1);
        Assert.False(emitter.IsAlive);
    }

    /// <summary>
    /// One text is no markup at all, the other is well formed but has no size and nothing to draw.
    /// </summary>
    [Theory]
    [InlineData("not a picture")]
    [InlineData("<svg/>")]
    public void ADamagedSpriteIsRefused(string text) => Assert.Throws<InvalidDataException>(() => Sprite.FromSvg("Broken", text));

    /// <summary>A screen that opens in a place of its own and closes, or an effect built ahead for a place that goes first.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (WeakReference<Node> Tree, WeakReference<Node> Place) ForeseeAndDestroy(bool placeGoes)
    {
        // Has to stay out of the caller's body: a local left in that frame could keep either node
        // alive through the collection.
        var place = new Node("Place").Under(m_Host.Scene);
        var tree = new Node("Tree").Containing(new Picture { Sprite = m_Flag }.Sized(300));
        if (placeGoes)
        {
            // The tree never joins the scene here, so only the end of its place can show that it
            // is no longer wanted.
            Foresight.Prepare(tree, place, growsIn: true);
            place.Destroy();
        }
        else
        {
            Foresight.Prepare(tree.Under(place));
            tree.Destroy();
        }

        return (new(tree), new(place));
    }

    /// <summary>
    /// Coordinates in the body run from 0 to 20 with y downward, as in any SVG, unlike the scene's.
    /// </summary>
    private static Sprite Svg(string body) =>
        Sprite.FromSvg("Test", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">{body}</svg>""");

    /// <summary>The colours at distances from the middle of the screen.</summary>
    private SKColor[] Probe(params (int X, int Y)[] points)
    {
        using var picture = m_Renderer.Capture(960, 540);
        // Halves the distances for the half-size window and turns y over: (-390, 180) is read at
        // pixel (285, 180).
        return [.. points.Select(point => picture.GetPixel(480 + point.X / 2, 270 - point.Y / 2))];
    }
}

/*
 * Builds the compass and map objects in a headless scene and checks what they draw, which cameras
 * run and how presses, holds and drags change them. MapScene sets up the stage; a test then
 * switches objects on, feeds the host's input, runs frames and reads Overlay.Commands or the
 * cameras. Compass and map both start inactive, so a test has to activate what it examines before
 * running the frames it measures. Positions in overlay commands count from the top of the screen,
 * while pointer positions count from the bottom.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Worlds;

public class MapTests
{
    /// <summary>
    /// A game scene with a body tagged "Player" at <see cref="PlayerAt"/> facing <c>yaw</c>, the map objects as the
    /// scene builder makes them, and one physics step per frame on a 1280 x 720 screen.
    /// </summary>
    sealed class MapScene : IDisposable
    {
        /// <summary>
        /// The position is off the origin on all three axes, so a camera or bearing that ignored
        /// the player's place would give a wrong number.
        /// </summary>
        public static readonly Vector3 PlayerAt = new(10, 260, -20);
        public readonly HeadlessHost Host;
        /// <summary>
        /// Map and Body are filled by the scene callback in the constructor, which has to run
        /// before any property below is used.
        /// </summary>
        public MapObjects.Built Map = null!;
        public GameObject Body = null!;
        public WeaponController? Weapons;

        public MapScene(float yaw = 0f, bool weaponController = false, string scene = BuildList.MainWorld)
        {
            var store = GameTestHost.StoreInGame();
            Host = GameTestHost.Create(store, frameStep: 0.02);
            // The instance is static and outlives a scene, so it is cleared lest a controller from
            // an earlier test be found here.
            WeaponController.instance = null;
            Host.Scene(() =>
            {
                CurrentGame.Create();
                // The controller is made before the map objects, so it already exists when Build
                // runs; Weapons stays null unless a test asks for it.
                if (weaponController) Weapons = new GameObject("_Controllers").AddComponent<WeaponController>();
                Body = new GameObject("PlayerBody") { Tag = Tags.Player };
                Body.Transform.Position = PlayerAt;
                Body.Transform.EulerAngles = new Vector3(0, yaw, 0);
                Map = MapObjects.Build(scene);
            }, scene);
        }

        public _GUI_Compass Compass => Map.CompassUIObject.GetComponent<_GUI_Compass>()!;
        public Camera MapCamera => Map.WorldMapObject.Transform.Find("MapCamera")!.GetComponent<Camera>()!;
        public Camera MinimapCamera => Map.WorldMapObject.Transform.Find("MinimapCamera")!.GetComponent<Camera>()!;
        public mapcamerasetting Settings => MapCamera.GetComponent<mapcamerasetting>()!;
        public map_manager Manager => Map.WorldMapObject.GetComponent<map_manager>()!;

        /// <summary>Switches the map on, as holding the world map does.</summary>
        public void HoldMap()
        {
            Map.WorldMapPaperObject.SetActive(true);
            Map.WorldMapObject.SetActive(true);
        }

        /// <summary>The middle of a screen picture in pixels from the bottom left, where a press lands on it.</summary>
        public static Vector2 Middle(GameObject picture) => picture.GetComponent<UITexture>()!.GetScreenRect().Center;

        public GameObject Panel(string name) => Map.MapPanel.Transform.Find(name)!.GameObject;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Textures are matched by reference, and the result keeps the order of drawing. Callers that
    /// expect a single command after several frames rely on the list holding one frame's draws.
    /// </summary>
    static List<OverlayCommand> Drawn(object? texture) => Overlay.Commands.Where(c => c.Texture == texture).ToList();

    // The compass -----------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0f, 0f, null, null, null)]
    [InlineData(45f, -45f, null, 45f, null)]
    [InlineData(90f, null, null, 0f, null)]
    [InlineData(200f, null, -20f, null, null)]
    [InlineData(270f, null, null, null, 0f)]
    [InlineData(300f, 60f, null, null, -30f)]
    [InlineData(359f, 1f, null, null, null)]
    public void TheLettersSlideAlongTheStripOnePixelPerDegreeWithinItsVisibleHalfWidth(float yaw, float? north, float? south, float? east, float? west)
    {
        using var s = new MapScene(yaw);
        s.Map.CompassUIObject.SetActive(true);
        s.Host.RunFrames(2);
        var c = s.Compass;

        Assert.Equal(62.5f, c.VisibleHalfWidth);
        // A letter's offset is its bearing minus the yaw, wrapped to within half a turn. At yaw
        // 200 south gives 180 - 200 = -20 and is drawn, while west gives 270 - 200 = 70, beyond
        // 62.5, and is left out.
        foreach (var (texture, offset) in new[] { (c.NORTH_IMG, north), (c.SOUTH_IMG, south), (c.EAST_IMG, east), (c.WEST_IMG, west) })
        {
            var drawn = Drawn(texture);
            // The letter is 25 pixels square, so 12.5 is taken off to centre it on 640 plus the
            // offset, and 2.5 is added to centre it in the 30 pixel high strip that starts at 72.
            if (offset == null) Assert.Empty(drawn);
            else Assert.Equal(new Rect(640f + offset.Value - 12.5f, 72f + 2.5f, 25f, 25f), Assert.Single(drawn).Rect, RectComparer);
        }
    }

    /// <summary>
    /// The comparer allows a hundredth of a pixel for rounding. Its hash is constant because two
    /// rectangles that count as equal must share a hash, and rounded values could fall on either
    /// side of a step.
    /// </summary>
    static readonly IEqualityComparer<Rect> RectComparer = EqualityComparer<Rect>.Create((a, b) =>
        MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f,
        r => 0);

    [Fact]
    public void TheStripIsDrawnLastOverTheLettersAndThePointerAboveIt()
    {
        using var s = new MapScene(10f);
        s.Map.CompassUIObject.SetActive(true);
        s.Host.RunFrames(2);
        var c = s.Compass;

        var strip = new object?[] { c.NORTH_IMG, c.SOUTH_IMG, c.EAST_IMG, c.WEST_IMG, c.ARROW_TOP, c.ARROW_BOTTEM, c.COMPASS_IMG };
        // Commands are narrowed to the compass's own textures without sorting, so the list that
        // remains shows the order of drawing.
        var mine = Overlay.Commands.Where(o => strip.Contains(o.Texture)).Select(o => o.Texture).ToList();
        // At yaw 10 only north lies in view, at -10; east would stand at 80. The lower arrow is
        // missing because its switch is still off.
        Assert.Equal(new object?[] { c.NORTH_IMG, c.ARROW_TOP, c.COMPASS_IMG }, mine);
        // The upper arrow ends where the strip begins, 47 + 25 = 72, and the lower one begins
        // where the strip ends, 72 + 30 = 102.
        Assert.Equal(new Rect(627.5f, 47f, 25f, 25f), Drawn(c.ARROW_TOP).Single().Rect, RectComparer);
        Assert.Equal(new Rect(540f, 72f, 200f, 30f), Drawn(c.COMPASS_IMG).Single().Rect, RectComparer);

        c.Draw_Arrow_Bottem = true;
        s.Host.RunFrame();
        Assert.Equal(new Rect(627.5f, 102f, 25f, 25f), Drawn(c.ARROW_BOTTEM).Single().Rect, RectComparer);
    }

    [Fact]
    public void TheStripWidensByItsPixelsPerDegreeOnTheFirstFrameAndShowsMoreLetters()
    {
        using var s = new MapScene(45f);
        // The ratio is set while the compass is still inactive, so that its first frame already
        // works with it.
        s.Compass.Aspect_Ratio_Horizontal = 2f;
        s.Map.CompassUIObject.SetActive(true);
        s.Host.RunFrames(2);
        var c = s.Compass;

        Assert.Equal(400f, c.Compass_Width);
        Assert.Equal(162.5f, c.VisibleHalfWidth);
        // The ratio of 2 doubles the strip from 200 to 400 and makes each degree two pixels:
        // north, 45 degrees to the left, stands 90 pixels left. South and west, 135 degrees away,
        // would stand at 270, outside 162.5.
        Assert.Equal(640f - 90f - 12.5f, Drawn(c.NORTH_IMG).Single().Rect.X, 2);
        Assert.Equal(640f + 90f - 12.5f, Drawn(c.EAST_IMG).Single().Rect.X, 2);
        Assert.Empty(Drawn(c.WEST_IMG));
        Assert.Empty(Drawn(c.SOUTH_IMG));
    }

    [Fact]
    public void TheStripFollowsWhicheverFigureIsTaggedPlayerAndDrawsNothingWhileTheCompassIsPutAway()
    {
        using var s = new MapScene(0f);
        s.Host.RunFrames(2);
        Assert.Empty(Drawn(s.Compass.COMPASS_IMG));

        s.Map.CompassUIObject.SetActive(true);
        s.Host.RunFrame();
        // For a moment two figures carry the tag. Switching the first one off before the next
        // frame leaves the rower, who faces east, as the active one, so the east letter moves to
        // the middle.
        var rower = new GameObject("Rower") { Tag = Tags.Player };
        rower.Transform.EulerAngles = new Vector3(0, 90, 0);
        s.Body.SetActive(false);
        s.Host.RunFrame();

        Assert.Equal(640f - 12.5f, Drawn(s.Compass.EAST_IMG).Single().Rect.X, 2);
    }

    [Fact]
    public void AMarkerKnowsItsBearingFromThePlayerAndFallsBackOnTheStripsIcon()
    {
        using var s = new MapScene();
        s.Map.CompassUIObject.SetActive(true);
        var marker = new GameObject("Camp");
        marker.Transform.Position = MapScene.PlayerAt + new Vector3(30, 0, 0);
        var compass = marker.AddComponent<Compass>();
        s.Host.RunFrames(2);

        // Bearings run clockwise from north: a marker due east reads 90, and the one moved due
        // south below reads 180.
        Assert.Equal(90f, compass.atan_DEG, 2);
        Assert.Same(s.Compass.TARGET, compass.GetTexture());
        // The marker has no width of its own yet and so reports 25; once Icon_Width is set, that
        // value wins.
        Assert.Equal(25f, compass.GetIconWidth());
        compass.Icon_Width = 40f;
        Assert.Equal(40f, compass.GetIconWidth());

        marker.Transform.Position = MapScene.PlayerAt + new Vector3(0, 0, -5);
        s.Host.RunFrame();
        Assert.Equal(180f, compass.atan_DEG, 2);
    }

    // The map ---------------------------------------------------------------------------------------------------

    [Fact]
    public void EverythingStartsPutAwayAndTheControllerOnControllersGetsTheObjectsItSwitches()
    {
        using var s = new MapScene(weaponController: true);
        s.Host.RunFrame();

        Assert.False(s.Map.CompassUIObject.ActiveSelf);
        Assert.False(s.Map.WorldMapPaperObject.ActiveSelf);
        Assert.False(s.Map.WorldMapObject.ActiveSelf);
        Assert.False(s.Map.MapPanel.ActiveSelf);
        // The tag matters because mapactive finds the panel it hides by it.
        Assert.Equal("map", s.Map.MapPanel.Tag);
        Assert.Same(s.Map.CompassUIObject, s.Weapons!.CompassUIObject);
        Assert.Same(s.Map.WorldMapPaperObject, s.Weapons.WorldMapPaperObject);
        Assert.Same(s.Map.WorldMapObject, s.Weapons.WorldMapObject);
    }

    [Fact]
    public void TheMapCamerasLookStraightDownWithNorthUpFromSevenHundredAndFiftyAboveThePlayerIntoTheirTextures()
    {
        using var s = new MapScene();
        s.HoldMap();
        s.Host.RunFrames(3);

        foreach (var (camera, size, pixels) in new[] { (s.MapCamera, MapObjects.StartingMapSize, 512), (s.MinimapCamera, MapObjects.MinimapSize, 256) })
        {
            Assert.True(camera.Orthographic);
            Assert.Equal(size, camera.OrthographicSize);
            // The cameras hang 750 above the player and not at a fixed height: 260 + 750 = 1010
            // here, and after the player rises by 5 below, 265 + 750 = 1015.
            Assert.Equal(MapScene.PlayerAt + new Vector3(0, 750, 0), camera.Transform.Position);
            Assert.Equal((pixels, pixels), (camera.TargetTexture!.Width, camera.TargetTexture.Height));
            var middle = camera.WorldToViewportPoint(MapScene.PlayerAt);
            Assert.Equal(0.5f, middle.X, 3);
            Assert.Equal(0.5f, middle.Y, 3);
            Assert.Equal(750f, middle.Z, 2);
            // A point to the north-east has to appear right of and above the middle, which fails
            // if the picture is turned or mirrored.
            var northEast = camera.WorldToViewportPoint(MapScene.PlayerAt + new Vector3(10, 0, 10));
            Assert.True(northEast.X > 0.5f && northEast.Y > 0.5f);

            camera.Render();
            var picture = camera.TargetTexture.ReadPixels();
            // Nothing in this scene has a mesh to draw, so the render should leave the background
            // colour. The index is the first pixel of the middle row, for 512 x 512 row 256.
            Assert.Equal(camera.BackgroundColor.ToColor32(), picture.Pixels[picture.Width * picture.Height / 2]);
        }

        s.Body.Transform.Position += new Vector3(100, 5, 0);
        s.Host.RunFrame();
        Assert.Equal(MapScene.PlayerAt + new Vector3(100, 755, 0), s.MapCamera.Transform.Position);
    }

    [Fact]
    public void TheMapFollowsWhicheverFigureIsShown()
    {
        using var s = new MapScene();
        s.HoldMap();
        s.Host.RunFrames(3);

        var rider = new GameObject("Rider") { Tag = Tags.Player };
        rider.Transform.Position = new Vector3(-50, 270, 40);
        // With the first body inactive, the rider is the one active figure tagged as player, and
        // the map moves above it: 270 + 750 = 1020.
        s.Body.SetActive(false);
        s.Host.RunFrames(2);

        Assert.Equal(new Vector3(-50, 1020, 40), s.Map.WorldMapObject.Transform.Position);
    }

    [Fact]
    public void APressOnThePaperOpensThePanelAndFreesTheCursorAndPuttingTheMapAwayClosesIt()
    {
        using var s = new MapScene();
        s.HoldMap();
        // The cursor starts locked and hidden, as in play, so that the checks after the press show
        // a real change.
        Cursor.Locked = true;
        Cursor.Visible = false;
        s.Host.RunFrame();

        s.Host.Input.SetMousePosition(MapScene.Middle(s.Map.WorldMapPaperObject.Transform.Find("MinimapView")!.GameObject));
        s.Host.Input.Click(0);
        s.Host.RunFrame();

        Assert.True(s.Manager.toggle);
        Assert.True(s.Map.MapPanel.ActiveSelf);
        Assert.True(Cursor.Visible);
        Assert.False(Cursor.Locked);

        s.Host.Input.SetMousePosition(MapScene.Middle(s.Panel("CloseMap")));
        s.Host.RunFrame();
        s.Host.Input.Click(0);
        s.Host.RunFrame();
        Assert.False(s.Map.MapPanel.ActiveSelf);

        s.Manager.ButtonPress();
        Assert.True(s.Map.MapPanel.ActiveSelf);
        // No frame runs between this and the checks, so switching the map off has to close the
        // panel and reset the toggle at once.
        s.Map.WorldMapObject.SetActive(false);
        Assert.False(s.Map.MapPanel.ActiveSelf);
        Assert.False(s.Manager.toggle);
    }

    [Fact]
    public void TheOpenPanelShowsTheWorldMapPictureWithThePlayersArrowAtItsMiddleAndItsCameraDrawsOnlyMeanwhile()
    {
        using var s = new MapScene(yaw: 135f);
        s.HoldMap();
        s.Host.RunFrame();
        // The small map's camera draws as long as the paper is held, the large map's camera only
        // while the panel is open.
        Assert.True(s.MinimapCamera.IsActiveAndEnabled);
        Assert.False(s.MapCamera.IsActiveAndEnabled);
        Assert.Empty(Drawn(s.MapCamera.TargetTexture));
        s.Manager.ButtonPress();
        s.Host.RunFrame();

        var view = s.Panel("MapView").GetComponent<UITexture>()!.GetScreenRect();
        var picture = Drawn(s.MapCamera.TargetTexture).Single();
        // GetScreenRect measures from the bottom and overlay commands from the top, hence the
        // flip: 720 minus the lower edge minus the height.
        Assert.Equal(new Rect(view.X, 720f - view.Y - view.Height, view.Width, view.Height), picture.Rect, RectComparer);
        var arrows = s.Panel("MapView").GetComponent<MapPicture>()!.PlayerArrows;
        // The test on the centre keeps arrows drawn elsewhere, such as over the small map, out of
        // the count.
        var arrow = Assert.Single(Overlay.Commands, c => arrows.Contains(c.Texture) && picture.Rect.Contains(c.Rect.Center));
        // Index 3 fits pictures 45 degrees apart counted from north: 135 / 45 = 3.
        Assert.Same(arrows[3], arrow.Texture);
        Assert.Equal(picture.Rect.Center.X, arrow.Rect.Center.X, 1);
        Assert.Equal(picture.Rect.Center.Y, arrow.Rect.Center.Y, 1);
        Assert.Single(Drawn(s.MinimapCamera.TargetTexture));

        s.Manager.ButtonPress();
        s.Host.RunFrame();
        Assert.False(s.MapCamera.IsActiveAndEnabled);
        Assert.Empty(Drawn(s.MapCamera.TargetTexture));

        s.Map.WorldMapPaperObject.SetActive(false);
        Assert.False(s.MinimapCamera.Enabled);
    }

    [Fact]
    public void TheMapPanelIsHiddenAtTheStartAndShownAgainWhenItsHiderGoes()
    {
        using var s = new MapScene();
        s.Host.RunFrame();
        // The hider sits on the panel's parent and not on the panel, so it stays active after it
        // has hidden the panel.
        var hider = s.Map.MapPanel.Transform.Parent!.GetComponent<mapactive>()!;
        Assert.Same(s.Map.MapPanel, hider.map);
        Assert.False(s.Map.MapPanel.ActiveSelf);

        GameObject.Destroy(hider);
        // Destruction takes effect with the frame, so the panel is looked at only after one has
        // run.
        s.Host.RunFrame();

        Assert.True(s.Map.MapPanel.ActiveSelf);
    }

    [Fact]
    public void AHiderWokenBeforeThePanelExistsLooksAgainATenthOfASecondLater()
    {
        using var s = new MapScene();
        s.Host.RunFrame();
        var hider = new GameObject("Hider").AddComponent<mapactive>();
        // The scene's own panel carries the same tag but is already inactive after the first
        // frame, so the new hider finds nothing when it wakes.
        Assert.Null(hider.map);
        var late = new GameObject("LatePanel") { Tag = "map" };

        // At 0.02 seconds a frame this is six frames, just past the tenth of a second after which
        // the hider looks again.
        s.Host.AdvanceSeconds(0.12);

        Assert.Same(late, hider.map);
        Assert.False(late.ActiveSelf);
    }

    [Fact]
    public void AHeldZoomButtonNarrowsOrWidensTheMapBySixteenAStepUntilOneStepBeyondItsBound()
    {
        using var s = new MapScene();
        s.HoldMap();
        s.Manager.ButtonPress();
        s.Host.RunFrame();
        s.MapCamera.OrthographicSize = 120f;

        // The pointer is placed and the button held once; the loop then only runs frames, so each
        // further step comes from the hold itself.
        s.Host.Input.SetMousePosition(MapScene.Middle(s.Panel("ZoomIn")));
        s.Host.Input.HoldMouse(0);
        var sizes = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            s.Host.RunFrame();
            sizes.Add(s.MapCamera.OrthographicSize);
        }
        s.Host.Input.ReleaseMouse(0);
        s.Host.RunFrames(2);

        // The press lands after the frame's physics step; the zoom starts at the next.
        Assert.Equal(new[] { 120f, 104f, 88f, 72f, 69f, 69f }, sizes);
        Assert.False(s.Settings.zoominbool);

        s.MapCamera.OrthographicSize = 990f;
        s.Settings.zoomoutdown();
        // The sizes go 990, 1006, 1016 and then stay. The second step is cut to 10, as the last
        // step inward was cut from 72 to 69.
        s.Host.RunFrames(3);
        Assert.Equal(1016f, s.MapCamera.OrthographicSize);
        s.Settings.zoomoutup();
        s.Host.RunFrame();
        Assert.Equal(1016f, s.MapCamera.OrthographicSize);
    }

    [Fact]
    public void DraggingTheMapMovesItsCameraTwentyFiveAStepTheWayThePointerMovesEvenOffThePicture()
    {
        using var s = new MapScene();
        s.HoldMap();
        s.Manager.ButtonPress();
        s.Host.RunFrame();
        var start = s.MapCamera.Transform.LocalPosition;

        s.Host.Input.SetMousePosition(MapScene.Middle(s.Panel("MapView")));
        s.Host.Input.HoldMouse(0);
        s.Host.RunFrame();
        Assert.True(s.Settings.drag);
        // Only the direction of the pointer counts, not its distance: 400 pixels right and 3 down
        // move the camera 25 along each axis, and 2 pixels left later take back the whole 25 to
        // the right.
        s.Host.Input.MoveMouse(new Vector2(400, -3));
        s.Host.RunFrame();
        s.Host.Input.MoveMouse(new Vector2(-2, 0));
        s.Host.RunFrame();
        s.Host.RunFrame();
        s.Host.Input.ReleaseMouse(0);
        s.Host.RunFrame();
        // The button is already up, so this movement must leave the camera where the drag ended.
        s.Host.Input.MoveMouse(new Vector2(50, 50));
        s.Host.RunFrame();

        Assert.False(s.Settings.drag);
        // The camera's own x is east and its own y north: right and down, then left, then still.
        Assert.True(Vector3.Distance(start + new Vector3(0, 0, -25), s.MapCamera.Transform.LocalPosition) < 0.01f,
            $"the camera stands at {s.MapCamera.Transform.LocalPosition}");
    }
}

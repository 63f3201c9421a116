using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Kit;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// Adds a game scene's compass and map: the compass strip; the map's two cameras, which hang 750 units above the
/// player looking straight down and draw into textures (the held map's small view and the world map, which zooms
/// and drags); the held map's paper, a press on which opens the world-map panel; and that panel with its zoom and
/// close buttons. Everything but the panel's holder starts switched off: the held-item controller switches the
/// compass on while a compass is held, and the paper and cameras while the map is.
/// </summary>
public static class MapObjects
{
    /// <summary>The objects the held-item controller switches, and the panel that the paper opens.</summary>
    public sealed record Built(GameObject CompassUIObject, GameObject WorldMapPaperObject, GameObject WorldMapObject, GameObject MapPanel);

    public const float StartingMapSize = 250f;
    public const float MinimapSize = 60f;
    const float PaperDepth = 25f;
    const float PanelDepth = 30f;

    static readonly Color Sea = new(0.15f, 0.38f, 0.55f);
    static readonly Color CaveDark = new(0.05f, 0.05f, 0.06f);

    // One pair of pictures for every scene: the cameras of a new scene draw into the same ones.
    static readonly Lazy<RenderTexture> WorldMapTexture = new(() => new RenderTexture(512, 512, "World map"));
    static readonly Lazy<RenderTexture> MinimapTexture = new(() => new RenderTexture(256, 256, "Minimap"));

    /// <summary>
    /// Builds them for the scene and hands them to the <see cref="WeaponController"/> on "_Controllers" when it is
    /// there already; otherwise the caller passes the returned objects on.
    /// </summary>
    public static Built Build(string sceneName)
    {
        var compass = BuildCompass();
        var holder = new GameObject("WorldMap");

        var cameras = new GameObject("WorldMapCameras");
        cameras.AddComponent<Minimap>();
        var manager = cameras.AddComponent<map_manager>();
        var background = sceneName == BuildList.CaveWorld ? CaveDark : Sea;
        var mapCamera = MapCamera(cameras, "MapCamera", StartingMapSize, WorldMapTexture.Value, background);
        var settings = mapCamera.GameObject.AddComponent<mapcamerasetting>();
        settings.mapcamera = mapCamera;
        var minimapCamera = MapCamera(cameras, "MinimapCamera", MinimapSize, MinimapTexture.Value, background);

        var panel = BuildPanel(holder.Transform, mapCamera, settings, manager);
        manager.Map = panel;
        var paper = BuildPaper(holder.Transform, minimapCamera, manager);

        compass.SetActive(false);
        paper.SetActive(false);
        cameras.SetActive(false);
        // Last, so that it finds the panel also when it wakes at once (outside a scene build).
        holder.AddComponent<mapactive>();

        var weapons = WeaponController.Find();
        if (weapons != null)
        {
            weapons.CompassUIObject = compass;
            weapons.WorldMapPaperObject = paper;
            weapons.WorldMapObject = cameras;
        }
        return new Built(compass, paper, cameras, panel);
    }

    static GameObject BuildCompass()
    {
        var go = new GameObject("CompassUI");
        var strip = go.AddComponent<_GUI_Compass>();
        strip.COMPASS_IMG = MapArt.CompassStrip();
        strip.ARROW_TOP = MapArt.Pointer(down: true);
        strip.ARROW_BOTTEM = MapArt.Pointer(down: false);
        strip.NORTH_IMG = MapArt.Letter("N");
        strip.EAST_IMG = MapArt.Letter("E");
        strip.SOUTH_IMG = MapArt.Letter("S");
        strip.WEST_IMG = MapArt.Letter("W");
        strip.TARGET = MapArt.Target();
        return go;
    }

    /// <summary>A camera under the follower looking straight down, north up, drawing into its texture before the main view.</summary>
    static Camera MapCamera(GameObject follower, string name, float size, RenderTexture target, Color background)
    {
        var go = new GameObject(name, follower.Transform);
        go.Transform.LocalRotation = VectorMath.FromEuler(90f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = size;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 1000f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        camera.Depth = -2f;
        camera.CullingMask = ~(1 << Layers.UI);
        camera.TargetTexture = target;
        // Switched on by the picture that shows it.
        camera.Enabled = false;
        return camera;
    }

    /// <summary>The world-map panel (tagged "map"): the map, a drag on which moves it, and zoom and close buttons beside it.</summary>
    static GameObject BuildPanel(Transform parent, Camera mapCamera, mapcamerasetting settings, map_manager manager)
    {
        var panel = UiKit.Group("WorldMapPanel", parent, Vector2.Zero, PanelDepth);
        panel.Tag = mapactive.MapTag;
        float aspect = Screen.Height / MathF.Max(1f, Screen.Width);
        // Below the compass strip, so that a held compass stays readable over the open map.
        float side = 0.72f * aspect;
        var centre = new Vector2(0.47f, 0.44f);
        var backdropSize = new Vector2(side + 0.05f * aspect, 0.77f);
        UiKit.Picture(panel.Transform, "Backdrop", centre, backdropSize, KitArt.PanelSized(backdropSize), 1f);

        var view = UiKit.SquarePicture(panel.Transform, "MapView", centre, side, KitArt.Transparent, 2f);
        view.GameObject.AddComponent<MapPicture>().Source = mapCamera;
        view.GameObject.GetComponent<MapPicture>()!.PlayerArrows = MapArt.PlayerArrows();
        Bind(view.GameObject, settings.draggin, settings.dragup);

        float buttons = centre.X + backdropSize.X / 2f + 0.045f;
        float width = 0.1f * aspect;
        Bind(Button(panel.Transform, "CloseMap", new Vector2(buttons, 0.74f), width, Pictogram.Close), manager.ButtonPress, null);
        Bind(Button(panel.Transform, "ZoomIn", new Vector2(buttons, 0.5f), width, Pictogram.Plus), settings.zoomindown, settings.zoominup);
        Bind(Button(panel.Transform, "ZoomOut", new Vector2(buttons, 0.36f), width, Pictogram.Minus), settings.zoomoutdown, settings.zoomoutup);
        return panel;
    }

    /// <summary>The held map's paper at the right of the screen, showing the small view; a press opens or closes the panel.</summary>
    static GameObject BuildPaper(Transform parent, Camera minimapCamera, map_manager manager)
    {
        var paper = UiKit.Group("WorldMapPaper", parent, Vector2.Zero, PaperDepth);
        float aspect = Screen.Height / MathF.Max(1f, Screen.Width);
        var at = new Vector2(1f - 0.19f * aspect, 0.64f);
        UiKit.SquarePicture(paper.Transform, "Sheet", at, 0.3f * aspect, MapArt.Paper(), 1f);
        var view = UiKit.SquarePicture(paper.Transform, "MinimapView", at, 0.25f * aspect, KitArt.Transparent, 2f);
        var picture = view.GameObject.AddComponent<MapPicture>();
        picture.Source = minimapCamera;
        picture.PlayerArrows = MapArt.PlayerArrows();
        picture.ArrowSize = 0.14f;
        Bind(view.GameObject, manager.ButtonPress, null);
        return paper;
    }

    static GameObject Button(Transform parent, string name, Vector2 at, float width, Pictogram symbol) =>
        UiKit.SquarePicture(parent, name, at, width, MapArt.Button(symbol), 2f).GameObject;

    static void Bind(GameObject picture, Action press, Action? release)
    {
        var binding = picture.AddComponent<MapPressBinding>();
        binding.OnPress = press;
        binding.OnRelease = release;
    }
}

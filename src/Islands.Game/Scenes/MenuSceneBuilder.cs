/*
 * Composes the three scenes that stand outside the islands, each method filling a scene with new
 * objects. The title reuses the main world's ground and colours but sets its own sea, sky and fog,
 * then adds the menu in front of a circling camera. Boot and loading need only a flat background,
 * so they share one plain camera. The loading bar gets its progress from the loader component made
 * beside it.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Art.Terrain;
using Islands.Game.Saves;

namespace Islands.Game.Scenes;

/// <summary>The boot, title and loading scenes.</summary>
public static class MenuSceneBuilder
{
    public static void BuildBoot()
    {
        SolidCamera(new Color(0.05f, 0.07f, 0.1f));
        new GameObject("_Boot").AddComponent<DownloadObbExample>();
    }

    /// <summary>The title scene's backdrop: the main island seen from the sea under a morning sky, the camera drifting round it.</summary>
    public static void BuildTitle()
    {
        var style = IslandStyle.MainWorld;
        // The switch is set on this new terrain component, not on the shared style, so the main
        // world's own ground is unaffected.
        style.BuildGround().DrawTreesAndFoliage = false;

        var sea = new GameObject("Water") { Tag = Tags.Water };
        sea.Transform.Position = new Vector3(0, IslandShapes.WaterLevel, 0);
        sea.AddComponent<WaterSurface>().Size = IslandShapes.Size * 3f;

        var light = new GameObject(ObjectNames.Light);
        var sun = light.AddComponent<Light>();
        sun.Color = new Color(1f, 0.95f, 0.85f);
        var sky = new GameObject(ObjectNames.SkyDome).AddComponent<DayNightSky>();
        sky.Sun = sun;
        sky.Hour = 8.5f;
        // With no speed the sky stays at 8.5, half past eight, however long the title is open.
        sky.DayCycleSpeed = 0f;

        RenderSettings.Fog = true;
        RenderSettings.FogColor = style.FogColor;
        RenderSettings.FogStartDistance = 300f;
        // Fog is complete at 1400, well inside the far plane of 2000 set below, so distant sea
        // fades out before it is cut off.
        RenderSettings.FogEndDistance = 1400f;
        RenderSettings.AmbientLight = style.Ambient;

        // The camera has to exist before the title objects: they look it up by tag to hang the two
        // figures on it, and without it the figures would stay at the origin.
        var cameraObject = new GameObject(ObjectNames.MainCamera) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FarClipPlane = 2000f;
        cameraObject.AddComponent<AudioListener>();
        // The title screen's first-run defaults are written when it wakes, before anything reads the settings.
        TitleObjects.Build();
        Ui.HudBuilder.BuildMenuHud();
        Ui.MenuObjects.BuildManager(gameScene: false);
        Online.OnlineObjects.BuildTitle();
        Player.PlayerObjects.BuildMenuControls();
        var orbit = cameraObject.AddComponent<BackdropOrbit>();
        orbit.Centre = new Vector3(0, IslandShapes.WaterLevel + 20f, 0);
        orbit.Radius = 560f;
        orbit.Height = 70f;
    }

    /// <summary>The loading scene: "Loading" and a bar that follows the load of the saved level.</summary>
    public static void BuildLoading()
    {
        SolidCamera(new Color(0.07f, 0.09f, 0.12f));
        var loader = new GameObject("_SceneLoading").AddComponent<SceneLoading>();

        var title = new GameObject("LoadingText");
        title.Transform.Position = new Vector3(0.5f, 0.56f, 10f);
        var text = title.AddComponent<UIText>();
        text.Text = Kit.Languages.Translate("Loading");
        text.FontSize = 40;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextAlignment.Center;

        var back = new GameObject("LoadingBarBack");
        back.Transform.Position = new Vector3(0.5f, 0.45f, 10f);
        back.Transform.LocalScale = new Vector3(0.5f, 0.035f, 1f);
        back.AddComponent<UITexture>().Texture = UiTextures.ProgressBack();

        var fill = new GameObject("LoadingBarFill");
        fill.Transform.Position = new Vector3(0.5f, 0.45f, 11f);
        var fillTexture = fill.AddComponent<UITexture>();
        fillTexture.Texture = UiTextures.ProgressFill(ArtPalette.Accent);
        var bar = fill.AddComponent<LoadingProgressBar>();
        bar.Loader = loader;
        // These repeat the backing's shape: its centre 0.5 less half its width 0.5 gives the left
        // edge 0.25. Change both together, or the full bar no longer covers its backing.
        bar.Left = 0.25f;
        bar.Width = 0.5f;
        bar.Height = 0.035f;
    }

    static void SolidCamera(Color background)
    {
        var cameraObject = new GameObject(ObjectNames.MainCamera) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
    }
}

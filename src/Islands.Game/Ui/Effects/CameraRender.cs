using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>Takes a still of the main camera's view for a pause background ("PausedBG").</summary>
public sealed class CameraRender : Behaviour
{
    /// <summary>The still, or null when the scene has no "RenderCam" with a target texture or no main camera.</summary>
    public static Texture2D? RenderGetImage()
    {
        var cam = GameObject.Find("RenderCam")?.GetComponent<Camera>();
        var main = Camera.Main;
        if (cam == null || main == null || cam.TargetTexture == null) return null;
        cam.Enabled = true;
        cam.Transform.SetPositionAndRotation(main.Transform.Position, main.Transform.Rotation);
        cam.FieldOfView = main.FieldOfView;
        cam.NearClipPlane = main.NearClipPlane;
        cam.FarClipPlane = main.FarClipPlane;
        cam.Orthographic = main.Orthographic;
        cam.OrthographicSize = main.OrthographicSize;
        cam.ClearFlags = main.ClearFlags;
        cam.BackgroundColor = main.BackgroundColor;
        cam.CullingMask = main.CullingMask;
        cam.Render();
        var image = cam.TargetTexture.ReadPixels();
        var background = GameObject.Find("PausedBG")?.GetComponent<UITexture>();
        if (background != null) background.Texture = image;
        cam.Enabled = false;
        return image;
    }
}

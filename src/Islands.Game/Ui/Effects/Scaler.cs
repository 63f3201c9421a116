using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>
/// Fits its picture to the screen on its first frame, keeping the picture's shape: as wide as the screen when the
/// picture is the wider of the two, else as tall, centred across and standing on the bottom edge.
/// </summary>
public sealed class Scaler : Behaviour
{
    public UITexture? myGUITexture;

    protected override void Awake() => myGUITexture = GameObject.GetComponent<UITexture>();

    protected override void Start()
    {
        var texture = myGUITexture?.Texture;
        if (myGUITexture == null || texture == null || Screen.Height <= 0) return;
        var rect = Fit(texture.Width, texture.Height, Screen.Width, Screen.Height);
        // The pixel inset alone places the picture: scale 0 at the screen's corner, depth kept.
        Transform.LocalScale = new Vector3(0f, 0f, Transform.LocalScale.Z);
        Transform.Position = Transform.Position with { X = 0f, Y = 0f };
        myGUITexture.PixelInset = rect;
    }

    /// <summary>The drawn rectangle (pixels, origin bottom left) of a picture fitted to the screen by the two aspect ratios.</summary>
    public static Rect Fit(float textureWidth, float textureHeight, float screenWidth, float screenHeight)
    {
        float k = textureWidth / textureHeight, s = screenWidth / screenHeight;
        var size = k > s ? new Vector2(screenWidth, screenWidth / k) : new Vector2(k * screenHeight, screenHeight);
        return new Rect(screenWidth / 2f - size.X / 2f, 0f, size.X, size.Y);
    }
}

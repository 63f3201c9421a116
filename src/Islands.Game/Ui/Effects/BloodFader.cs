/*
 * Tints the first child's picture and destroys its own object when the time set in Awake runs out.
 * The two start methods choose the colour and speed that Update then applies.
 */
using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>The red flash shown when the player is hit: it fades to clear and goes away after 5 s.</summary>
public sealed class BloodFader : Behaviour
{
    public float fadeSpeed;
    public bool sceneStarting;
    public UITexture? texture;
    public bool fadingClear;
    public bool fadingBlack;
    public float timeToDie;

    protected override void Awake()
    {
        texture = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<UITexture>() : null;
        timeToDie = Time.AppTime + 5f;
        StartFadingClear();
    }

    public void StartFadingClear()
    {
        if (texture != null) texture.Color = Color.White;
        fadeSpeed = 0.5f;
        fadingClear = true;
        fadingBlack = false;
    }

    /// <summary>
    /// Does not extend timeToDie, so this fade gets only the time that is left.
    /// </summary>
    public void StartFadingBlack()
    {
        if (texture != null) texture.Color = Color.Clear;
        fadeSpeed = 0.2f;
        fadingBlack = true;
        fadingClear = false;
    }

    protected override void Update()
    {
        if (texture != null)
        {
            var target = fadingBlack ? Color.Black : Color.Clear;
            // Each step covers a share of the remaining distance, so the fade slows down: at speed
            // 0.5 about 8% is left after 5 s.
            texture.Color = Color.Lerp(texture.Color, target, fadeSpeed * Time.DeltaTime);
        }
        if (Time.AppTime > timeToDie) GameObject.Destroy(GameObject);
    }
}

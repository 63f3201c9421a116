using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>
/// A menu button: a press on its picture shows the highlight, and "ButtonAction" goes to the object and its
/// children once the highlight time has run out. A second press before then restarts the wait.
/// </summary>
public sealed class ButtonEffect : Behaviour
{
    public float xSize;
    public float ySize;
    public float xHoverSize;
    public float yHoverSize;
    public Texture2D? texture;
    public Texture2D? hoverTexture;
    public float hovertimeHighlighted = 0.25f;
    public float hoverTime;

    UITexture? element;

    protected override void Awake() => element = GameObject.GetComponent<UITexture>();

    protected override void Update()
    {
        if (hoverTime != 0f && Time.AppTime > hoverTime)
        {
            if (texture != null && element != null) element.Texture = texture;
            hoverTime = 0f;
            GameObject.BroadcastMessage(MessageNames.ButtonAction);
        }
        if (element != null && ButtonInput.PressedThisFrame(element))
        {
            hoverTime = Time.AppTime + hovertimeHighlighted;
            if (hoverTexture != null) element.Texture = hoverTexture;
        }
    }
}

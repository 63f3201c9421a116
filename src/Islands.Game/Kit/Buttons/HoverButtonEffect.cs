using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>
/// The press behaviour of the inventory, equipment and station panel buttons: a press of the first mouse button
/// (a tap, on a touch screen) on the picture acts at once through <see cref="Pressed"/> and shows the hover image
/// for <see cref="hoverTimeLength"/>. While an overlap window is open only buttons tagged "ConfirmDropButton" act.
/// </summary>
public abstract class HoverButtonEffect : Behaviour
{
    public Rect thisButtonRect;
    public UITexture? thisGUITexture;
    public float xSize;
    public float ySize;
    public float xHoverSize;
    public float yHoverSize;
    public Texture2D? texture;
    public Texture2D? hoverTexture;
    public float hoverTimeLength = 0.75f;
    public float hoverTimeLast;
    public float dragItemSpeed = 0.75f;
    public bool currentlyDragging;

    protected override void Awake()
    {
        thisGUITexture = GameObject.GetComponent<UITexture>();
        if (thisGUITexture != null) thisButtonRect = thisGUITexture.GetScreenRect();
    }

    protected override void Start()
    {
        if (thisGUITexture != null && texture != null) thisGUITexture.Texture = texture;
    }

    protected override void Update()
    {
        if (thisGUITexture == null) return;
        if (Input.GetMouseButtonDown(0) && thisGUITexture.HitTest(Input.MousePosition) && !BlockedByOverlap() && !Covered)
        {
            if (hoverTexture != null) thisGUITexture.Texture = hoverTexture;
            hoverTimeLast = Time.AppTime + hoverTimeLength;
            Pressed();
        }
        if (Time.AppTime > hoverTimeLast && texture != null) thisGUITexture.Texture = texture;
    }

    /// <summary>True while another view of the same panel lies over the button, which then takes no press.</summary>
    protected virtual bool Covered => false;

    /// <summary>What the button does, run in the frame of the press.</summary>
    protected abstract void Pressed();

    bool BlockedByOverlap()
    {
        var manager = IWindowManager.Find();
        return manager != null && manager.OverlapWindowString != "" && !GameObject.CompareTag("ConfirmDropButton");
    }
}

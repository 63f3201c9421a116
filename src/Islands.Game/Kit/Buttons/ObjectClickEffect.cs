using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>
/// A 3D scene object used as a button: a click whose ray from the main camera meets an object of this name takes
/// the hover colour, and "ButtonAction" follows 0.5 s later. It does nothing while a window or side panel is open.
/// </summary>
public sealed class ObjectClickEffect : Behaviour
{
    public Rect thisButtonRect;
    public Color normalColor = Color.White;
    public Color hoverColor = Color.White;
    public float hoverUntilTime;
    public bool isHighlighted;
    public IWindowManager? manager;

    Material? material;

    protected override void Awake()
    {
        material = GameObject.GetComponent<Renderer>()?.Material;
        if (material != null) material.Color = normalColor;
        manager = IWindowManager.Find();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && Camera.Main is { } cam
            && Physics.Raycast(cam.ScreenPointToRay(Input.MousePosition), out var hit)
            && hit.GameObject.Name == GameObject.Name && !((manager as Component).IsAlive() && manager!.anyWindowOpen))
        {
            if (material != null) material.Color = hoverColor;
            isHighlighted = true;
            hoverUntilTime = Time.AppTime + 0.5f;
        }
        if (isHighlighted && Time.AppTime > hoverUntilTime)
        {
            isHighlighted = false;
            if (material != null) material.Color = normalColor;
            GameObject.BroadcastMessage(MessageNames.ButtonAction);
        }
    }
}

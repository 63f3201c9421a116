using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>Keeps an element's shape as the screen's shape changes: its height share grows with width / height.</summary>
public sealed class GUIAspectRatioScale : Behaviour
{
    public Vector2 scaleOnRatio1 = new(0.1f, 0.1f);
    public Transform? myTrans;
    public float widthHeightRatio;

    protected override void Awake() => myTrans = Transform;

    protected override void Start() => Apply();

    protected override void Update() => Apply();

    void Apply()
    {
        if (Screen.Height <= 0) return;
        widthHeightRatio = (float)Screen.Width / Screen.Height;
        myTrans!.LocalScale = new Vector3(scaleOnRatio1.X, widthHeightRatio * scaleOnRatio1.Y, 1f);
    }
}

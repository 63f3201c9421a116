using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>A developer camera on the world's axes: the movement keys slide it, Q and E lift and lower it, the wheel too.</summary>
public sealed class cameramovement : Behaviour
{
    public float moveSpeed = 0.5f;
    public float scrollSpeed = 10f;
    public int speedupdown = 3;

    protected override void Update()
    {
        var p = Transform.Position;
        if (Input.GetKey(KeyCode.Q)) p.Y += speedupdown * Time.DeltaTime;
        if (Input.GetKey(KeyCode.E)) p.Y -= speedupdown * Time.DeltaTime;
        // Not scaled by frame time, and the forward keys move along x, as this camera always has.
        p += moveSpeed * new Vector3(Input.GetAxisRaw("Vertical"), 0, Input.GetAxisRaw("Horizontal"));
        p += scrollSpeed * new Vector3(0, -Input.GetAxisRaw("Mouse ScrollWheel"), 0);
        Transform.Position = p;
    }
}

using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// A free-flying developer camera: the look axes turn it, the movement axes fly it along its own axes (Shift
/// faster, Control slower), Q and E climb and sink, End toggles the cursor lock. The subclasses read the axes
/// from the input map or from the touch controls.
/// </summary>
public abstract class FreeFlightCamera : Behaviour
{
    public float cameraSensitivity = 90f;
    public float climbSpeed = 4f;
    public float normalMoveSpeed = 10f;
    public float slowMoveFactor = 0.25f;
    public float fastMoveFactor = 3f;
    public float rotationX, rotationY;

    protected abstract float Axis(string name);
    protected abstract bool Key(KeyCode key);

    protected override void Awake() => Cursor.Locked = true;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        rotationX += Axis("Mouse X") * cameraSensitivity * dt;
        rotationY = Math.Clamp(rotationY + Axis("Mouse Y") * cameraSensitivity * dt, -90f, 90f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationX * Mathf.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(-Vector3.UnitX, rotationY * Mathf.Deg2Rad);

        float speed = normalMoveSpeed;
        if (Key(KeyCode.LeftShift) || Key(KeyCode.RightShift)) speed *= fastMoveFactor;
        else if (Key(KeyCode.LeftControl) || Key(KeyCode.RightControl)) speed *= slowMoveFactor;
        var p = Transform.Position;
        p += Transform.Forward * (Axis("Vertical") * speed * dt);
        p += Transform.Right * (Axis("Horizontal") * speed * dt);
        if (Key(KeyCode.Q)) p += Transform.Up * (climbSpeed * dt);
        if (Key(KeyCode.E)) p -= Transform.Up * (climbSpeed * dt);
        Transform.Position = p;
        if (Input.GetKeyDown(KeyCode.End)) Cursor.Locked = !Cursor.Locked;
    }
}

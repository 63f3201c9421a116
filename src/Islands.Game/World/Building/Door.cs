using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>
/// A door's leaf on its hinge: a use swings it between its closed angle and <see cref="DoorOpenAngle"/> more.
/// The leaf turns in the door's own frame, so a door placed at any quarter turn opens the same way.
/// </summary>
public sealed class Door : Behaviour
{
    public float smooth = 1f;
    public float DoorOpenAngle = 90f;
    public bool open;
    public Vector3 defaultRot;
    public Vector3 openRot;
    /// <summary>A swing is asked for and not yet made.</summary>
    public bool isMoving;
    public Transform? myTransform;

    protected override void Start()
    {
        myTransform = Transform;
        defaultRot = myTransform.LocalEulerAngles;
        openRot = defaultRot + new Vector3(0f, DoorOpenAngle, 0f);
    }

    /// <summary>Asks for a swing; a second ask before the swing is made changes nothing.</summary>
    public void ToggleDoor()
    {
        if (isMoving) return;
        isMoving = true;
        open = !open;
    }

    protected override void Update()
    {
        if (!isMoving || myTransform == null) return;
        myTransform.LocalEulerAngles = open ? openRot : defaultRot;
        isMoving = false;
    }
}

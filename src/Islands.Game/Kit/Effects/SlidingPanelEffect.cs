using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>
/// A HUD panel that slides in from a screen edge and back out: <see cref="dir"/> is the way it moves to come into
/// view. It applies its scene-set <see cref="isVisible"/> on its first frame; the subclass says where it stops.
/// </summary>
public abstract class SlidingPanelEffect : Behaviour
{
    public enum Direction { Left = 0, Right = 1, Up = 2, Down = 3 }

    public float SlideSpeed = 0.75f;
    public Transform? cachedTransform;
    public bool isVisible;
    public bool isSliding;
    public bool useLocalPos;
    public Vector3 vec;
    public Direction dir;

    protected override void Start()
    {
        cachedTransform = Transform;
        // A panel the scene marks visible slides to its place; a hidden one stays where the scene put it.
        if (isVisible) isSliding = true;
    }

    public void ToggleVisible(bool visible)
    {
        if (visible == isVisible) return;
        isVisible = visible;
        isSliding = true;
    }

    protected override void Update()
    {
        if (!isSliding) return;
        var t = cachedTransform ?? Transform;
        vec = DirectionVector(isVisible ? dir : Opposite(dir));
        var delta = vec * SlideSpeed * Time.DeltaTime;
        if (useLocalPos) t.LocalPosition += delta;
        else t.Position += delta;
        Stop(t);
    }

    /// <summary>Snaps the panel to its end and clears <see cref="isSliding"/> once it has passed it.</summary>
    protected abstract void Stop(Transform t);

    protected float Height(Transform t) => useLocalPos ? t.LocalPosition.Y : t.Position.Y;

    protected float Across(Transform t) => useLocalPos ? t.LocalPosition.X : t.Position.X;

    protected void SetHeight(Transform t, float y)
    {
        if (useLocalPos) t.LocalPosition = t.LocalPosition with { Y = y };
        else t.Position = t.Position with { Y = y };
        isSliding = false;
    }

    protected void SetAcross(Transform t, float x)
    {
        if (useLocalPos) t.LocalPosition = t.LocalPosition with { X = x };
        else t.Position = t.Position with { X = x };
        isSliding = false;
    }

    static Direction Opposite(Direction d) => d switch
    {
        Direction.Left => Direction.Right,
        Direction.Right => Direction.Left,
        Direction.Up => Direction.Down,
        _ => Direction.Up,
    };

    static Vector3 DirectionVector(Direction d) => d switch
    {
        Direction.Left => -Vector3.UnitX,
        Direction.Right => Vector3.UnitX,
        Direction.Up => Vector3.UnitY,
        _ => -Vector3.UnitY,
    };
}

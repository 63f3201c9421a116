using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>The older controller's animator holder: it sorts <see cref="CharacterControllerScript"/>'s direction into one of nine.</summary>
public sealed class thirdPersonAnimator : Behaviour
{
    public enum Direction
    {
        Stationary = 0,
        Forward = 1,
        Backward = 2,
        Left = 3,
        Right = 4,
        LeftForward = 5,
        RightForward = 6,
        LeftBackward = 7,
        RightBackward = 8,
    }

    public static thirdPersonAnimator? instance;

    public Animator? animator;

    public Direction moveDirection { get; private set; } = Direction.Stationary;

    protected override void Awake()
    {
        instance = this;
        animator = GetComponent<Animator>();
    }

    /// <summary>By the signs of the direction's parts alone: a sideways part inside the dead zone still counts.</summary>
    public void DetermineCurrentMoveDirection()
    {
        var controller = CharacterControllerScript.instance;
        if (controller == null) return;
        moveDirection = Classify(controller.directionVector.X, controller.directionVector.Z);
    }

    public static Direction Classify(float x, float z) => (Math.Sign(z), Math.Sign(x)) switch
    {
        (1, -1) => Direction.LeftForward,
        (1, 0) => Direction.Forward,
        (1, 1) => Direction.RightForward,
        (-1, -1) => Direction.LeftBackward,
        (-1, 0) => Direction.Backward,
        (-1, 1) => Direction.RightBackward,
        (0, -1) => Direction.Left,
        (0, 1) => Direction.Right,
        _ => Direction.Stationary,
    };
}

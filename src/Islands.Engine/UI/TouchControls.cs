namespace Islands.Engine;

/// <summary>
/// The on-screen sticks of a handheld device: the left stick gives the virtual axes "Horizontal" and "Vertical",
/// the right stick "Mouse X" and "Mouse Y" (scaled by <see cref="LookSpeed"/>). Read them with
/// <see cref="GetAxis"/> from anywhere; with no active touch controls every axis reads 0. The window draws the
/// sticks in handheld mode.
/// </summary>
public sealed class TouchControls : Behaviour
{
    public static readonly ActiveSet<TouchControls> Active = new();

    public VirtualStick MoveStick { get; } = new(new(0.13f, 0.22f), 0.12f);
    public VirtualStick LookStick { get; } = new(new(0.87f, 0.22f), 0.12f);
    /// <summary>What a look stick pushed fully to one side reads as a look axis.</summary>
    public float LookSpeed { get; set; } = 3f;

    /// <summary>The touch controls in use: the first active one, or none.</summary>
    public static TouchControls? Current => Active.Count > 0 ? Active.Items[0] : null;

    /// <summary>A virtual axis: "Horizontal", "Vertical", "Mouse X" or "Mouse Y"; any other name reads 0.</summary>
    public static float GetAxis(string name)
    {
        var c = Current;
        if (c == null) return 0f;
        return name switch
        {
            "Horizontal" => c.MoveStick.Value.X,
            "Vertical" => c.MoveStick.Value.Y,
            "Mouse X" => c.LookStick.Value.X * c.LookSpeed,
            "Mouse Y" => c.LookStick.Value.Y * c.LookSpeed,
            _ => 0f,
        };
    }

    /// <summary>Keys: the sticks have none, so this is the keyboard's state where one is attached.</summary>
    public static bool GetKey(KeyCode key) => Input.GetKey(key);

    protected internal override void OnEnable() => Active.Add(this);

    protected internal override void OnDisable()
    {
        Active.Remove(this);
        MoveStick.Release();
        LookStick.Release();
    }

    protected internal override void Update()
    {
        var touches = Input.Touches;
        MoveStick.Track(touches, LookStick);
        LookStick.Track(touches, MoveStick);
    }
}

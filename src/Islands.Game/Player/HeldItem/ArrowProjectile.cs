using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// An arrow flown by its own rigid body: once shot it goes where the main camera looks, at 100 units a second, and
/// at its first collision it loses the body and stays where it struck. The bow shoots through the camera's arrow
/// flight instead, so no template makes one of these.
/// </summary>
public sealed class ArrowProjectile : Behaviour
{
    public const float Speed = 100f;

    public Rigidbody? rb;
    public Transform? trans;
    public float ShootPower;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        trans = Transform;
    }

    public void ShootArrow(float power) => ShootPower = power;

    protected override void Update()
    {
        if (ShootPower <= 0f || rb == null) return;
        var camera = Camera.Main;
        if (camera != null) rb.Velocity = camera.Transform.Forward * Speed;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (rb == null) return;
        ShootPower = 0f;
        // The body goes at the end of the frame; stopped now, it cannot fly on through the steps left before then.
        rb.IsKinematic = true;
        Destroy(rb);
        rb = null;
    }
}

using System.Numerics;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;

namespace Islands.Game.Player;

/// <summary>
/// On the player's body in the main world: on the first frame (after the arrival has placed the body) a body
/// coming back from the cave stands at the cave entrance it went in by, once; every physics step the body turns
/// toward the camera's heading. A mover hitting something tagged "fire" sets the body on fire.
/// </summary>
public sealed class CharacterAiming : Behaviour
{
    public float turnSpeed = 15f;
    public Camera? mainCamera;
    public Transform? cave1;
    public Transform? cave2;

    bool placed;

    protected override void Start() => mainCamera = Camera.Main;

    protected override void Update()
    {
        if (placed) return;
        placed = true;
        if (SceneManager.GetActiveScene().Name != BuildList.MainWorld) return;
        int entrance = App.Store.Get(SaveKeys.SavePosition);
        if (entrance is not (1 or 2)) return;
        var spot = entrance == 1 ? cave1 : cave2;
        if (spot != null) Transform.Position = spot.Position;
        DirectStore.ForgetCaveEntrance();
    }

    protected override void FixedUpdate()
    {
        if (!mainCamera.IsAlive() || PlayerFunctions.IsPlayerDead()) return;
        var yaw = VectorMath.FromEuler(new Vector3(0f, mainCamera!.Transform.EulerAngles.Y, 0f));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, yaw, Math.Clamp(turnSpeed * Time.FixedDeltaTime, 0f, 1f));
    }

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (hit.Collider.CompareTag(Tags.Fire)) GetComponent<PlayerFire>()?.SetOnFire();
    }
}

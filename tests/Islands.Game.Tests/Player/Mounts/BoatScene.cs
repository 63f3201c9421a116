using System.Numerics;
using Islands.Engine;
using Islands.Game.Art.Terrain;
using Islands.Game.Player;
using Islands.Game.Saves;
using Islands.Game.Worlds;

namespace Islands.Game.Tests.Player;

/// <summary>
/// The held-item scene with the sea's "Foam" volume and placed boats from the real template: <see cref="Near"/>
/// lies kinematic just in front of the body, its stern inside the interaction trigger; boats made with
/// <see cref="Launch"/> lie on the water far from the body's floor. The hot bar holds <c>cells</c> (the paddle
/// by default), cell 0 selected.
/// </summary>
sealed class BoatScene : IDisposable
{
    public static readonly float Top = IslandShapes.WaterLevel;
    public HeldItemScene Held { get; }
    public HeadlessHost Host => Held.Host;
    public GameObject Near { get; private set; } = null!;

    public BoatScene(string gender = "male", params string[] cells)
    {
        BoatTemplates.Register();
        Held = new HeldItemScene(cells.Length == 0 ? new[] { BoatControllerInteract.PaddleName } : cells, more: () =>
        {
            BoatTemplates.BuildFoam(2000f);
            Near = Place(HeldItemScene.BodyStart + new Vector3(0f, 0f, 6.2f), Quaternion.Identity);
        });
        Held.Scene.Store.Set(SaveKeys.CurrentGender, gender, HeldItemScene.Game);
        Near.GetComponent<DeploySaving>()!.SaveNewDeploy("");
    }

    /// <summary>A placed boat's "Boatx" with its hull's origin at <paramref name="at"/>.</summary>
    public static GameObject Place(Vector3 at, Quaternion turn)
    {
        var root = Templates.Instantiate(DeployManager.TemplatePrefix + BoatTemplates.ItemName, Vector3.Zero, Quaternion.Identity)!;
        var boat = root.Transform.Find(BoatControllerInteract.BoatName)!.GameObject;
        boat.Transform.Position = at;
        boat.Transform.Rotation = turn;
        return boat;
    }

    /// <summary>A boat on the sea far from the body, released to float, its origin <paramref name="aboveTop"/> over the surface; driven, it reads the axes.</summary>
    public GameObject Launch(float aboveTop = 0.5f, Quaternion? turn = null, bool driven = false, float x = 100f)
    {
        var boat = Place(new Vector3(x, Top + aboveTop, 100f), turn ?? Quaternion.Identity);
        Host.RunFrame();
        Release(boat, driven);
        return boat;
    }

    /// <summary>Lets a placed boat float; driven, it reads the axes.</summary>
    public static void Release(GameObject boat, bool driven)
    {
        boat.GetComponent<Rigidbody>()!.IsKinematic = false;
        boat.GetComponent<BoatDrive>()!.IsDrivingBoat = driven;
    }

    public static BoatControllerInteract Interact(GameObject boat) => boat.GetComponent<BoatControllerInteract>()!;
    public static BoatDrive Drive(GameObject boat) => boat.GetComponent<BoatDrive>()!;
    public GameObject Body => Held.Scene.Body;

    public void RunSeconds(double seconds) => Held.RunSeconds(seconds);

    public void Dispose() => Held.Dispose();
}

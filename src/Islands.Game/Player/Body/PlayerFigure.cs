using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;

namespace Islands.Game.Player;

/// <summary>
/// Puts the figure of the game's gender on the player's body when the body wakes: by then the current game is
/// known, which the scene's build is too early for. The worn clothing is switched by the items'
/// <see cref="ClothesHolderHandler"/> on the figure's "ClothesHolder", which also hides the hair under masks; the
/// orbit camera learns what to hide at close range.
/// </summary>
public sealed class PlayerFigure : Behaviour
{
    /// <summary>The build to use; none takes the game's gender.</summary>
    public FigureShape? Shape;
    /// <summary>Where the soles go in the body's space.</summary>
    public Vector3 Feet;
    public FigurePoser? Poser;

    protected override void Awake()
    {
        Shape ??= FigureShape.ForGender(PlayerFunctions.GetPlayerGender());
        Poser = FigureBuilder.Build(Transform, Shape, Feet);
        var figure = Poser.Transform;
        var holder = figure.Find(ClothingModels.HolderName);
        if (holder != null)
        {
            var clothes = holder.GameObject.AddComponent<ClothesHolderHandler>();
            clothes.hairObject = figure.FindDeep(FigureBuilder.HairName)?.GameObject;
        }
        // The orbit camera hides the figure when it comes too close, and its first-person mode looks from the eyes.
        var orbit = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<OrbitCamera>();
        if (orbit == null) return;
        orbit.SetPlayerRenderer(Poser.Joints[(int)FigureJoint.Hips].GameObject.GetComponent<Renderer>());
        orbit.fpsTarget ??= Transform.Find("PlayerFPSTarget");
    }
}

/*
 * Eases the fill towards the load operation's progress, which counts as zero while there is no
 * loader or operation.
 */
using System.Numerics;
using Islands.Engine;
using Islands.Game.Saves;

namespace Islands.Game.Scenes;

/// <summary>Stretches the loading bar's fill from the left as the level loads.</summary>
public sealed class LoadingProgressBar : Behaviour
{
    public SceneLoading? Loader;
    public float Left = 0.25f, Width = 0.5f, Height = 0.035f;
    float shown;

    protected override void Update()
    {
        float target = Loader?.loadOp?.Progress ?? 0f;
        shown = Mathf.MoveTowards(shown, target, Time.DeltaTime * 2f);
        var p = Transform.Position;
        // Position is the fill's centre: with Left 0.25, Width 0.5 and shown 0.5, it spans 0.25 to
        // 0.5.
        Transform.Position = new Vector3(Left + Width * shown * 0.5f, p.Y, p.Z);
        Transform.LocalScale = new Vector3(Math.Max(0.0001f, Width * shown), Height, 1f);
    }
}

using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>Grows its object from the scale it was made at to full size, from its first frame.</summary>
public sealed class WindowOpenEffect : Behaviour
{
    public float startScale = 0.1f;
    public float targetScale = 1f;
    public float shrinkSpeed = 2f;
    public bool expanding;
    public bool shrinking;

    protected override void Start() => expanding = true;

    protected override void Update()
    {
        if (!expanding) return;
        Transform.LocalScale += new Vector3(shrinkSpeed * Time.DeltaTime);
        if (Transform.LocalScale.X > targetScale)
        {
            Transform.LocalScale = Vector3.One;
            expanding = false;
        }
    }
}

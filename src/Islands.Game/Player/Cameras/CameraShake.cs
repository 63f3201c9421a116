using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>Shakes its object about where it started: a slow wander of up to <see cref="bigRadius"/> and a fast tremble of up to <see cref="smallRadius"/>, in the world's x and y.</summary>
public sealed class CameraShake : Behaviour
{
    public Transform myTransform = null!;
    public Vector3 initPos;
    public float bigRadius = 3f, bigSpeed = 0.5f;
    public float smallRadius = 0.5f, smallSpeed = 2f;
    public Noise noiseBigX = null!, noiseBigY = null!, noiseSmallX = null!, noiseSmallY = null!;

    protected override void Awake()
    {
        myTransform = Transform;
        initPos = myTransform.Position;
        noiseBigX = new Noise(bigSpeed);
        noiseBigY = new Noise(bigSpeed);
        noiseSmallX = new Noise(smallSpeed);
        noiseSmallY = new Noise(smallSpeed);
    }

    protected override void Update()
    {
        float x = noiseBigX.Next() * bigRadius + noiseSmallX.Next() * smallRadius;
        float y = noiseBigY.Next() * bigRadius + noiseSmallY.Next() * smallRadius;
        myTransform.Position = initPos + new Vector3(x, y, 0);
    }
}

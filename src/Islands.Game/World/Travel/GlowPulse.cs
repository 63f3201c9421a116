using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>Makes a glowing surface breathe: its renderer's alpha rises and falls slowly, so that a gateway reads as alive from afar.</summary>
public sealed class GlowPulse : Behaviour
{
    public float Period = 2.5f;
    public float Depth = 0.3f;

    MeshRenderer? meshRenderer;

    protected override void Awake() => meshRenderer = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        var material = meshRenderer?.Material;
        if (material == null) return;
        float wave = 0.5f + 0.5f * MathF.Sin(Time.AppTime * MathF.Tau / Period);
        material.Color = Color.White.WithAlpha(1f - Depth * wave);
    }
}

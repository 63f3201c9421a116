using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>
/// The earned-experience popup beside a skill bar: shown at full alpha by <see cref="StartDie"/>, it fades at
/// once and turns fully transparent below a quarter; the object stays for the next popup.
/// </summary>
public sealed class FadeTextLine : Behaviour
{
    public Transform? _transform;
    public bool startDying;
    public float lastHeight;
    public float alpha;
    public float timeToDie;
    public float timeToDieTimeAmount;
    public bool isDead;

    protected override void Awake() => _transform = Transform;

    public void StartDie()
    {
        alpha = 1f;
        startDying = true;
        HudText.SetAlpha(GameObject, alpha);
    }

    protected override void Update()
    {
        if (!startDying) return;
        alpha = Mathf.Lerp(alpha, 0f, Time.DeltaTime * 0.5f);
        if (alpha < 0.25f)
        {
            alpha = 0f;
            startDying = false;
        }
        HudText.SetAlpha(GameObject, alpha);
    }
}

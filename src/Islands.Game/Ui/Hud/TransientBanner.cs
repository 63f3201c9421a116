using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>
/// A banner that shows for <see cref="timeToLiveFor"/> seconds from its first frame, then fades (alpha moves
/// towards 0 by the frame time's share each frame) and removes itself once nearly invisible.
/// </summary>
public abstract class TransientBanner : Behaviour
{
    public float timeToLiveFor = 3f;
    public float timeStarted;
    public bool startDying;
    public float alpha = 1f;

    protected override void Start() => timeStarted = Time.AppTime;

    protected override void Update()
    {
        if (!startDying && Time.AppTime > timeStarted + timeToLiveFor) startDying = true;
        if (!startDying) return;
        alpha = Mathf.Lerp(alpha, 0f, Time.DeltaTime);
        ShowAlpha(alpha);
        if (alpha < 0.1f) Destroy(GameObject);
    }

    /// <summary>Fades what the banner shows.</summary>
    protected virtual void ShowAlpha(float a) => HudText.SetAlpha(GameObject, a);
}

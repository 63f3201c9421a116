using System.Numerics;
using Islands.Engine;
using Islands.Game.Kit;

namespace Islands.Game.Ui;

/// <summary>One line of the message log: it shows for 15 s, or until it is pushed above the log, then fades out and removes itself.</summary>
public sealed class ChatTextLine : Behaviour
{
    public const float LineStep = 0.04f;
    public const float FadeAboveHeight = 0.4235426f;
    public const float LifeSeconds = 15f;

    public Transform? _transform;
    public bool startDying;
    public float lastHeight;
    public float alpha = 1f;
    public float timeToDie;
    public float timeToDieTimeAmount;

    protected override void Start()
    {
        _transform = Transform;
        alpha = 1f;
        timeToDie = Time.AppTime + LifeSeconds;
    }

    protected override void Update()
    {
        if (startDying)
        {
            alpha = Mathf.Lerp(alpha, 0f, Time.DeltaTime * 3f);
            HudText.SetAlpha(GameObject, alpha);
            if (alpha < 0.1f) Destroy(GameObject);
        }
        else if (Time.AppTime > timeToDie)
        {
            StartDie();
        }
    }

    public void MoveUpLine()
    {
        var p = Transform.Position;
        lastHeight = p.Y;
        Transform.Position = new Vector3(p.X, p.Y + LineStep, p.Z);
        // A line already fading keeps fading; a further push must not show it at full strength again.
        if (p.Y + LineStep > FadeAboveHeight && !startDying) StartDie();
    }

    public void StartDie()
    {
        alpha = 1f;
        startDying = true;
    }
}

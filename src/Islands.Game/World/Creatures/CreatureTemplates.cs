using System.Numerics;
using Islands.Engine;
using Islands.Game.Items;
using Islands.Game.Player;

namespace Islands.Game.Worlds;

/// <summary>
/// The templates "Prefabs/SpawnableMobs/Spawnable_&lt;Kind&gt;", one per row of <see cref="CreatureKinds"/>: a root
/// tagged "enemy" whose capsule mover, sized to the body, is its one collider (rays and the faced trigger meet
/// it), the motor at the kind's speeds, the brain and its six helpers, the item name, the clips and their poser,
/// and the voice. The root's position is the creature's feet.
/// </summary>
public static class CreatureTemplates
{
    public const string Idle = "Idle", Graze = "Graze", Look = "Look", Walk = "Walk", Run = "Run", Death = "Death";

    /// <summary>White, so that the meshes show their own colours; one material for every creature.</summary>
    static readonly Material Skin = new("creature");

    public static void Register()
    {
        CreatureVoices.Register();
        foreach (var kind in CreatureKinds.All)
            Templates.Register(MobSpawner.TemplatePrefix + kind.Name, () => Build(kind));
    }

    /// <summary>A creature of the kind; a passive one (a horse) has no strike, health, loot or voice.</summary>
    public static GameObject Build(CreatureKinds.Kind kind, bool passive = false)
    {
        var go = new GameObject("Spawnable_" + kind.Name) { Tag = Tags.Enemy };
        var mover = go.AddComponent<CharacterController>();
        mover.Height = kind.Height;
        mover.Radius = kind.Radius;
        mover.Center = new Vector3(0f, kind.Height / 2f, 0f);
        mover.StepOffset = MathF.Min(0.45f, kind.Height * 0.4f);
        mover.SlopeLimit = 50f;

        // Steering before the motor, so that a stop at the shore holds in the frame it is made.
        go.AddComponent<MobRoam>();
        var motor = go.AddComponent<CharController>();
        motor.WalkForwardSpeed = kind.Walk;
        motor.RunForwardSpeed = kind.Run;
        motor.isRunning = false;
        go.AddComponent<MobPathfinding>();
        Clips(go, kind);
        if (!passive)
        {
            go.AddComponent<MobAttack>();
            go.AddComponent<MobHealth>().mobHealth = kind.Health;
            go.AddComponent<MobLoot>().ItemsAndAmounts = kind.Loot.ToList();
        }
        Brain(go.AddComponent<MobBrain>(), kind, passive);
        go.AddComponent<InworldItem>().ItemName = kind.Name;
        Body(go, kind);
        return go;
    }

    static void Brain(MobBrain brain, CreatureKinds.Kind kind, bool passive)
    {
        brain.DoesRoam = true;
        brain.DoesGoHome = true;
        brain.CanGoInWater = false;
        brain.DoesLookForPlayer = false;
        brain.debugLog = false;
        brain.RoamDistance = kind.RoamDistance;
        brain.isAggressive = kind.IsAggressive;
        brain.isScared = kind.Nature.HasFlag(CreatureNature.Scared);
        brain.isScaredOfRunningPlayer = kind.Nature.HasFlag(CreatureNature.ScaredOfRunningPlayer);
        brain.DoesRunWhenHit = kind.Nature.HasFlag(CreatureNature.RunsWhenHit);
        brain.AttackRange = kind.AttackRange;
        brain.AggressionScaredRange = kind.NoticeRange;
        brain.AttackTurnTime = kind.AttackEvery;
        brain.MaxHitAmount = kind.MaxHit;
        brain.MinHitAmount = kind.MinHit;
        (brain.MinChaseFleeTime, brain.MaxChaseFleeTime) = kind.ChaseFleeTime;
        brain.TimeAmountToDestroyAfterDeath = 90f;
        if (passive) return;
        brain.GetHitSound = Assets.Load<AudioClip>(CreatureVoices.ClipPath(kind.Name, CreatureVoices.Moment.Hurt));
        brain.HitSound = Assets.Load<AudioClip>(CreatureVoices.ClipPath(kind.Name, CreatureVoices.Moment.Strike));
        brain.DieSound = Assets.Load<AudioClip>(CreatureVoices.ClipPath(kind.Name, CreatureVoices.Moment.Death));
    }

    static void Clips(GameObject go, CreatureKinds.Kind kind)
    {
        var clips = go.AddComponent<LegacyAnimation>();
        string second = kind.Grazes ? Graze : Look;
        clips.AddClip(Idle, 2f, WrapMode.Loop);
        clips.AddClip(second, 3f, WrapMode.Loop);
        clips.AddClip(Walk, 1f, WrapMode.Loop);
        clips.AddClip(Run, 0.6f, WrapMode.Loop);
        clips.AddClip(kind.AttackClip, 0.6f);
        clips.AddClip(Death, CreaturePoser.DeathSeconds, WrapMode.ClampForever);
        clips.Clip = Idle;
        var animator = go.AddComponent<MobAnimator>();
        animator.IdleAnimations = new[] { Idle, second };
        animator.WalkingAnimation = Walk;
        animator.RunningAnimation = Run;
        animator.AttackingAnimations = new[] { kind.AttackClip };
        animator.DeathAnimation = Death;
    }

    /// <summary>The jointed parts: the body over the feet, the head and the legs on the body.</summary>
    static void Body(GameObject go, CreatureKinds.Kind kind)
    {
        var parts = CreatureLooks.For(kind.Name);
        var shape = CreatureLooks.ShapeOf(kind.Name);
        var body = Part("Body", go.Transform, parts.Body, parts.BodyAt);
        var head = Part("Head", body, parts.Head, parts.HeadAt);
        var legs = new Transform[parts.LegsAt.Length];
        for (int i = 0; i < legs.Length; i++) legs[i] = Part("Leg " + i, body, parts.Leg, parts.LegsAt[i]);
        var poser = go.AddComponent<CreaturePoser>();
        poser.Body = body;
        poser.Head = head;
        poser.Legs = legs;
        poser.BodyRest = parts.BodyAt;
        poser.HeadRest = parts.HeadAt;
        poser.LyingHeight = shape.Width / 2f;
        poser.LegLength = shape.Leg;
        poser.Hops = kind.Name == "Rabbit";
        poser.Configure(kind.AttackClip);
    }

    static Transform Part(string name, Transform parent, Mesh mesh, Vector3 at)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().SharedMaterial = Skin;
        return part.Transform;
    }
}

using Islands.Game.Art;

namespace Islands.Game.Worlds;

/// <summary>How a kind meets the player.</summary>
[Flags]
public enum CreatureNature
{
    None = 0,
    Aggressive = 1,
    Scared = 2,
    ScaredOfRunningPlayer = 4,
    RunsWhenHit = 8,
}

/// <summary>
/// The ten creature kinds, one row a kind: health, nature, strike (heaviest first) and its interval, the strike
/// and notice ranges, walk and run speeds, loot entries (the "Sharp" ones last), the spawner's random drops
/// ("item;amount;percent"), and the body the template gets (capsule height and radius, idle and attack clips,
/// voice). The walk and run speeds set the chase: the player walks at 6 and runs at 8.
/// </summary>
public static class CreatureKinds
{
    public sealed record Kind(string Name, int Health, CreatureNature Nature, int MaxHit, int MinHit, float AttackEvery,
        float AttackRange, float NoticeRange, float Walk, float Run, string[] Loot, string[] Drops,
        float Height, float Radius, bool Grazes, string AttackClip, string Voice)
    {
        public bool IsAggressive => Nature.HasFlag(CreatureNature.Aggressive);
        public float RoamDistance => Name is "Rabbit" or "Chicken" ? 12f : 30f;
        public (int min, int max) ChaseFleeTime => IsAggressive ? (10, 20) : (5, 10);
        public float RespawnTime => Name is "Bear" or "Rhino" or "Elephant" ? 240f : 120f;
    }

    const CreatureNature A = CreatureNature.Aggressive, S = CreatureNature.Scared, R = CreatureNature.ScaredOfRunningPlayer, H = CreatureNature.RunsWhenHit;
    static string[] L(params string[] entries) => entries;

    public static readonly Kind[] All =
    {
        //   name        hp   nature  max  min  every range notice walk run   loot                                                     drops                        height radius grazes attack  voice
        new("Rabbit",    15,  S | H,  0,   0,   0f,   1.5f, 10f,   2f,   9f,   L("Raw rabbit meat;1;ANY", "Animal hide;1;Sharp"),       L("Bone shard;1;20"),        0.5f,  0.25f, true,  "Bite",  "squeak"),
        new("Chicken",   10,  R | H,  0,   0,   0f,   1.5f, 8f,    1.5f, 6f,   L("Raw chicken;1;ANY", "Feather;3;ANY"),                 L(),                         0.6f,  0.25f, true,  "Bite",  "cluck"),
        new("Deer",      60,  S | H,  0,   0,   0f,   2.5f, 25f,   2.5f, 11f,  L("Stag horn;2;ANY", "Animal hide;2;Sharp"),             L("Bone shard;1;50"),        1.9f,  0.8f,  true,  "Bite",  "bleat"),
        new("Cow",       80,  H,      0,   0,   0f,   2.5f, 10f,   2f,   7f,   L("Raw beef;3;ANY", "Animal hide;2;Sharp"),              L(),                         1.7f,  0.8f,  true,  "Bite",  "moo"),
        new("Boar",      70,  A,      -8,  -3,  1.5f, 1.9f, 8f,    2.5f, 8.5f, L("Raw boar meat;2;ANY", "Animal hide;1;Sharp"),         L("Bone shard;1;50"),        1.0f,  0.45f, false, "Gore",  "grunt"),
        new("Wolf",      60,  A,      -12, -5,  1.5f, 2.0f, 22f,   3f,   9f,   L("Bone shard;2;ANY", "Wolf skin;1;Sharp"),              L(),                         1.0f,  0.45f, false, "Bite",  "snarl"),
        new("Bear",      200, A,      -25, -10, 2.5f, 2.3f, 15f,   2.5f, 7.5f, L("Raw bear meat;3;ANY", "Bear fur;2;Sharp"),            L("Bear blood;1;40"),        1.6f,  0.8f,  false, "Swipe", "roar"),
        new("Rhino",     250, A,      -30, -15, 3f,   2.3f, 12f,   2f,   9f,   L("Raw rhino meat;3;ANY", "Animal hide;3;Sharp"),        L(),                         1.8f,  0.8f,  true,  "Gore",  "snort"),
        new("Elephant",  400, R | H,  0,   0,   0f,   3f,   15f,   2f,   6f,   L("Raw elephant meat;4;ANY", "Ivory tusk;2;ANY"),        L("Elephant brain;1;30"),    3.2f,  1.4f,  true,  "Bite",  "trumpet"),
        new("Hound",     100, A,      -15, -7,  1.8f, 2.0f, 25f,   3f,   9.5f, L("Hound meat;1;ANY", "Hound horn;1;ANY"),               L("Bone shard;2;50"),        1.1f,  0.45f, false, "Bite",  "snarl"),
    };

    /// <summary>How many spawners of which kind each scene has, and the seed of their layout.</summary>
    public sealed record Spawns(string Scene, string Kind, int Count, int Seed);

    public static readonly Spawns[] Layout =
    {
        new(BuildList.MainWorld, "Rabbit",   8, 501),
        new(BuildList.MainWorld, "Chicken",  6, 502),
        new(BuildList.MainWorld, "Deer",     6, 503),
        new(BuildList.MainWorld, "Cow",      4, 504),
        new(BuildList.MainWorld, "Boar",     5, 505),
        new(BuildList.MainWorld, "Wolf",     6, 506),
        new(BuildList.MainWorld, "Bear",     3, 507),
        new(BuildList.Desert,    "Rhino",    4, 601),
        new(BuildList.Desert,    "Elephant", 3, 602),
        new(BuildList.Volcanic,  "Hound",    6, 701),
        new(BuildList.CaveWorld, "Hound",    4, 801),
    };

    public static Kind Named(string name) => All.First(k => k.Name == name);
}

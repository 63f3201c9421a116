/*
 * Binds asset paths to code that makes the art on demand. Register gives the engine one loader per
 * path; a loader calls Get, which runs the maker on the first request and keeps the result in Made
 * for later ones. Textures, sounds and nature meshes come from the tables, while flags and icons
 * follow FlagPainter.Languages and the Pictogram enum, so a new language or pictogram gets its
 * path with no edit here. Paths lists the same set as Register but is written separately, so a new
 * group of assets has to be added to both.
 */
using Islands.Engine;

namespace Islands.Game.Art;

/// <summary>
/// Generated art, each asset made once and then shared: <see cref="Get{T}"/> caches by name, and
/// <see cref="Register"/> puts the ready-made textures, sounds and nature meshes in the engine's asset registry
/// under the paths below, generated on first load.
/// </summary>
public static class ArtCache
{
    /// <summary>How many seeded variations of each nature mesh are registered ("Meshes/Nature/Conifer_0" to "_2").</summary>
    public const int NatureVariants = 3;

    /// <summary>
    /// Keyed by type as well as name, so a Texture2D and a Mesh may share a name without clashing.
    /// Get is the one method that writes here, and nothing in this class removes an entry, so a
    /// made asset stays referenced.
    /// </summary>
    static readonly Dictionary<(Type, string), object> Made = new();

    /// <summary>
    /// The rows hold delegates, so building this table paints nothing. Makers that need no argument
    /// are given by name, and the tinted bars wrap theirs in a lambda to pass a colour. The two
    /// Transparent rows share a maker but have different paths, and since the cache goes by path,
    /// loading both makes two textures.
    /// </summary>
    static readonly (string path, Func<Texture2D> make)[] Textures =
    {
        ("Textures/UI/Panel", UiTextures.Panel),
        ("Textures/UI/Button", UiTextures.ButtonNormal),
        ("Textures/UI/ButtonHover", UiTextures.ButtonHover),
        ("Textures/UI/Slot", UiTextures.Slot),
        ("Textures/UI/SlotSelected", UiTextures.SlotSelected),
        ("Textures/UI/IconBackdrop", UiTextures.IconBackdrop),
        ("Textures/UI/ProgressBack", UiTextures.ProgressBack),
        ("Textures/UI/ProgressFill", UiTextures.ProgressFill),
        ("Textures/UI/ProgressFill_Health", () => UiTextures.ProgressFill(ArtPalette.Health)),
        ("Textures/UI/ProgressFill_Hunger", () => UiTextures.ProgressFill(ArtPalette.Hunger)),
        ("Textures/UI/ProgressFill_Thirst", () => UiTextures.ProgressFill(ArtPalette.Thirst)),
        ("Textures/UI/ProgressFill_Stamina", () => UiTextures.ProgressFill(ArtPalette.Stamina)),
        ("Textures/UI/ProgressFill_Temperature", () => UiTextures.ProgressFill(ArtPalette.Temperature)),
        ("Textures/UI/ProgressFill_Radiation", () => UiTextures.ProgressFill(ArtPalette.Radiation)),
        ("Textures/UI/ProgressFill_Experience", () => UiTextures.ProgressFill(ArtPalette.Experience)),
        ("Textures/UI/Crosshair", UiTextures.Crosshair),
        ("Textures/UI/JoystickBase", UiTextures.JoystickBase),
        ("Textures/UI/JoystickKnob", UiTextures.JoystickKnob),
        ("Textures/UI/Close", UiTextures.CloseIcon),
        ("Textures/UI/Back", UiTextures.BackIcon),
        ("Textures/UI/Gear", UiTextures.GearIcon),
        ("Images/GUI/FistActionIcon", UiTextures.FistActionIcon),
        ("Images/GUI/InteractActionIcon", UiTextures.InteractActionIcon),
        ("Images/GUI/ToolActionIcon", UiTextures.ToolActionIcon),
        ("Images/GUI/GunActionIcon", UiTextures.GunActionIcon),
        ("Images/GUI/ConsumableActionIcon", UiTextures.ConsumableActionIcon),
        ("Images/GUI/Transparent", UiTextures.Transparent),
        ("Images/UI/Transparent", UiTextures.Transparent),
    };

    /// <summary>
    /// These makers return raw samples, which Register turns into clips. Numbered paths count from
    /// 1 while the variation passed to the maker counts from 0, so "Footstep_Grass_1" is variation
    /// 0 and "Footstep_Grass_4" is variation 3.
    /// </summary>
    static readonly (string path, Func<float[]> make)[] Sounds =
    {
        ("Sounds/Hit_Wood", SoundEffects.WoodHit),
        ("Sounds/Hit_Stone", SoundEffects.StoneHit),
        ("Sounds/Hit_Flesh", SoundEffects.FleshHit),
        ("Sounds/Swoosh", SoundEffects.Swoosh),
        ("Sounds/Place", SoundEffects.Place),
        ("Sounds/Footstep_Grass_1", () => SoundEffects.Footstep(FootstepSurface.Grass, 0)),
        ("Sounds/Footstep_Grass_2", () => SoundEffects.Footstep(FootstepSurface.Grass, 1)),
        ("Sounds/Footstep_Grass_3", () => SoundEffects.Footstep(FootstepSurface.Grass, 2)),
        ("Sounds/Footstep_Grass_4", () => SoundEffects.Footstep(FootstepSurface.Grass, 3)),
        ("Sounds/Footstep_Sand_1", () => SoundEffects.Footstep(FootstepSurface.Sand, 0)),
        ("Sounds/Footstep_Sand_2", () => SoundEffects.Footstep(FootstepSurface.Sand, 1)),
        ("Sounds/Footstep_Sand_3", () => SoundEffects.Footstep(FootstepSurface.Sand, 2)),
        ("Sounds/Footstep_Sand_4", () => SoundEffects.Footstep(FootstepSurface.Sand, 3)),
        ("Sounds/Footstep_Stone_1", () => SoundEffects.Footstep(FootstepSurface.Stone, 0)),
        ("Sounds/Footstep_Stone_2", () => SoundEffects.Footstep(FootstepSurface.Stone, 1)),
        ("Sounds/Footstep_Stone_3", () => SoundEffects.Footstep(FootstepSurface.Stone, 2)),
        ("Sounds/Footstep_Stone_4", () => SoundEffects.Footstep(FootstepSurface.Stone, 3)),
        ("Sounds/Jump", SoundEffects.Jump),
        ("Sounds/Land", SoundEffects.Land),
        ("Sounds/Splash", SoundEffects.Splash),
        ("Sounds/SwimStroke_1", () => SoundEffects.SwimStroke(0)),
        ("Sounds/SwimStroke_2", () => SoundEffects.SwimStroke(1)),
        ("Sounds/OarStroke_1", () => SoundEffects.OarStroke(0)),
        ("Sounds/OarStroke_2", () => SoundEffects.OarStroke(1)),
        ("Sounds/Player/ManHurt", () => SoundEffects.Hurt(male: true)),
        ("Sounds/Player/FemaleHurt", () => SoundEffects.Hurt(male: false)),
        ("Sounds/Player/ManDie", () => SoundEffects.Death(male: true)),
        ("Sounds/Player/FemaleDie", () => SoundEffects.Death(male: false)),
        ("Sounds/UI/Click", SoundEffects.Click),
        ("Sounds/LevelUp", SoundEffects.LevelUp),
        ("Sounds/Eat", SoundEffects.Eat),
        ("Sounds/Drink", SoundEffects.Drink),
        ("Sounds/Ambience/Day", AmbienceSounds.Day),
        ("Sounds/Ambience/Night", AmbienceSounds.Night),
        ("Sounds/Ambience/Wind", AmbienceSounds.Wind),
        ("Sounds/Ambience/Cave", AmbienceSounds.Cave),
        ("Sounds/Ambience/Radiation", AmbienceSounds.Radiation),
        ("Sounds/Ambience/Ocean", AmbienceSounds.Ocean),
    };

    // Each row is registered NatureVariants times, with the seed as the path's last part.
    static readonly (string path, Func<int, Mesh> make)[] NatureMeshRows =
    {
        ("Meshes/Nature/Conifer", seed => NatureMeshes.Conifer(seed)),
        ("Meshes/Nature/Broadleaf", seed => NatureMeshes.Broadleaf(seed)),
        ("Meshes/Nature/Palm", seed => NatureMeshes.Palm(seed)),
        ("Meshes/Nature/Cactus", seed => NatureMeshes.Cactus(seed)),
        ("Meshes/Nature/Rock", seed => NatureMeshes.Rock(seed)),
        ("Meshes/Nature/SandRock", seed => NatureMeshes.Rock(seed, 1f, ArtPalette.Sandstone)),
    };

    /// <summary>
    /// Every registered path: the tables above, a flag per language ("Textures/Flags/English") and a shadowed
    /// white icon per pictogram ("Textures/Icons/Heart", 64 pixels square).
    /// </summary>
    public static IEnumerable<string> Paths =>
        Textures.Select(t => t.path)
            .Concat(FlagPainter.Languages.Select(FlagPath))
            .Concat(Enum.GetValues<Pictogram>().Select(IconPath))
            .Concat(Sounds.Select(s => s.path))
            .Concat(NatureMeshRows.SelectMany(m => Enumerable.Range(0, NatureVariants).Select(i => $"{m.path}_{i}")));

    /// <summary>
    /// Used by both Paths and Register so that the two agree; the name is appended unchecked, and a
    /// path is registered just for names in FlagPainter.Languages.
    /// </summary>
    public static string FlagPath(string language) => "Textures/Flags/" + language;

    /// <summary>
    /// The enum member's name becomes the last part of the path, so renaming a Pictogram member
    /// also changes the path under which its icon is loaded.
    /// </summary>
    public static string IconPath(Pictogram kind) => "Textures/Icons/" + kind;

    /// <summary>The asset of this type and name, made by <paramref name="make"/> the first time it is asked for.</summary>
    public static T Get<T>(string name, Func<T> make) where T : class
    {
        // The cast holds because the key includes typeof(T) and the value was stored under that
        // same type. On a hit the given maker is ignored: the first maker to run for a type and
        // name decides the asset for later callers.
        if (Made.TryGetValue((typeof(T), name), out var known)) return (T)known;
        // Runs before anything is stored, so a maker that throws leaves no entry behind and the
        // next request tries again.
        var made = make();
        Made[(typeof(T), name)] = made;
        return made;
    }

    /// <summary>Registers every path with <see cref="Assets"/>; nothing is generated until it is loaded. Safe to call again.</summary>
    public static void Register()
    {
        // A foreach variable is new on each turn, so every loader keeps its own path and maker. T
        // is inferred from the maker, here Texture2D.
        foreach (var (path, make) in Textures) Assets.Register(path, () => Get(path, make));
        foreach (var language in FlagPainter.Languages)
        {
            string path = FlagPath(language);
            // Paint returns null just for a name outside Languages, and this name comes from
            // Languages, which is why the null-forgiving mark holds.
            Assets.Register(path, () => Get(path, () => FlagPainter.Paint(language)!));
        }
        foreach (var kind in Enum.GetValues<Pictogram>())
        {
            string path = IconPath(kind);
            Assets.Register(path, () => Get(path, () => Pictograms.Texture(kind, 64, ArtPalette.Ink)));
        }
        foreach (var (path, make) in Sounds)
        {
            // The clip gets the part after the last slash, so "Sounds/Player/ManHurt" is named
            // "ManHurt"; the cache still uses the full path, which keeps equal short names in
            // different folders apart.
            string name = path[(path.LastIndexOf('/') + 1)..];
            // Synthesis and conversion both sit inside the inner lambda, so the samples are
            // computed on a cache miss and not on registration.
            Assets.Register(path, () => Get(path, () => SoundSynth.ToClip(name, make())));
        }
        foreach (var (basePath, make) in NatureMeshRows)
            for (int seed = 0; seed < NatureVariants; seed++)
            {
                // Must give the same text as the nature part of Paths: with three variants,
                // "Meshes/Nature/Palm" becomes "Palm_0", "Palm_1" and "Palm_2" in that folder.
                string path = $"{basePath}_{seed}";
                // A for loop has one variable for all its turns. Without this copy the loaders
                // would run after the loop, read its final value of 3, and build the same mesh for
                // all three paths.
                int s = seed;
                Assets.Register(path, () => Get(path, () => make(s)));
            }
    }
}

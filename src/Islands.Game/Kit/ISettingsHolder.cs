using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>The settings holder as the world below the interface reads it: whether the weather may show particles.</summary>
public interface ISettingsHolder
{
    /// <summary>The object that carries the scene's settings holder.</summary>
    public const string ObjectName = "_SettingsManager";

    /// <summary>The scene's settings holder, or none.</summary>
    public static ISettingsHolder? Find() => GameObject.Find(ObjectName)?.GetComponent<ISettingsHolder>();

    /// <summary>"On", or "Off" for no weather particles.</summary>
    string ParticlesSetting { get; }
}

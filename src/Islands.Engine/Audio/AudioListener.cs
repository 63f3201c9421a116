namespace Islands.Engine;

/// <summary>The ears of the scene, usually on the main camera. With no active listener (switched off) every source is silent.</summary>
public sealed class AudioListener : Behaviour
{
    public static readonly ActiveSet<AudioListener> Active = new();

    /// <summary>The listener in use: the first active one, or none.</summary>
    public static AudioListener? Current => Active.Count > 0 ? Active.Items[0] : null;

    protected internal override void OnEnable() => Active.Add(this);
    protected internal override void OnDisable() => Active.Remove(this);
}

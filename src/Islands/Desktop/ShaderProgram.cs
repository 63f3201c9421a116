/*
 * Wraps one raylib shader from compilation to unloading. The Set overloads find the uniform's
 * location through a shared cache, then upload the value under the type that the overload stands
 * for.
 */
using System.Numerics;
using Islands.Engine;
using static Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace Islands;

/// <summary>A compiled shader with its uniforms looked up once by name.</summary>
sealed class ShaderProgram : IDisposable
{
    readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public ShaderProgram(string name, string vertex, string fragment)
    {
        Shader = LoadShaderFromMemory(vertex, fragment);
        // Failure is only logged, so the object stays usable and callers need no check of their
        // own.
        if (!IsShaderValid(Shader)) Log.Error($"The {name} shader did not compile; its surfaces draw with the default shader");
    }

    public RL.Shader Shader { get; }

    int Location(string name)
    {
        // A name the shader lacks is cached too, as -1, which raylib ignores on upload; setting an
        // absent uniform therefore does nothing.
        if (!locations.TryGetValue(name, out int loc)) locations[name] = loc = GetShaderLocation(Shader, name);
        return loc;
    }

    public void Set(string name, int value) => SetShaderValue(Shader, Location(name), value, RL.ShaderUniformDataType.Int);
    /// <summary>
    /// The argument's C# type picks the overload, so a GLSL float such as fogOn needs 1f; a plain 1
    /// would be sent as an int.
    /// </summary>
    public void Set(string name, float value) => SetShaderValue(Shader, Location(name), value, RL.ShaderUniformDataType.Float);
    public void Set(string name, Vector2 value) => SetShaderValue(Shader, Location(name), value, RL.ShaderUniformDataType.Vec2);
    public void Set(string name, Vector3 value) => SetShaderValue(Shader, Location(name), value, RL.ShaderUniformDataType.Vec3);
    public void Set(string name, Vector4 value) => SetShaderValue(Shader, Location(name), value, RL.ShaderUniformDataType.Vec4);
    /// <summary>Binds a texture to a sampler for the next draw with this shader (call it inside the shader's mode).</summary>
    public void Set(string name, RL.Texture2D texture) => SetShaderValueTexture(Shader, Location(name), texture);

    public void Dispose() => UnloadShader(Shader);
}

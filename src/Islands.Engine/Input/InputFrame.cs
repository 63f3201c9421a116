using System.Numerics;

namespace Islands.Engine;

/// <summary>What an input source reports for one frame: what is held now, and this frame's motion.</summary>
public sealed class InputFrame
{
    public readonly HashSet<KeyCode> KeysHeld = new();
    public readonly bool[] MouseHeld = new bool[3];
    /// <summary>Pointer position in pixels, origin at the bottom left.</summary>
    public Vector2 MousePosition;
    public Vector2 MouseDelta;
    public float Wheel;
    public readonly List<Touch> Touches = new();
    /// <summary>Characters typed this frame (text fields).</summary>
    public string Typed = "";

    public void Clear()
    {
        KeysHeld.Clear();
        Array.Clear(MouseHeld);
        MouseDelta = Vector2.Zero;
        Wheel = 0;
        Touches.Clear();
        Typed = "";
    }
}

/// <summary>A device the host polls once a frame.</summary>
public interface IInputSource
{
    void Poll(InputFrame frame);
}

namespace Islands.Engine;

/// <summary>
/// A pass over a camera's finished picture, switched by its Enabled flag; it sits on the camera's object and
/// only the window's drawer runs it.
/// </summary>
public abstract class ImageEffect : Behaviour
{
}

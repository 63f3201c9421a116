using System.Collections;
using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>
/// A painting test: while the first mouse button is held, a brush mark (a copy of the template <see cref="Brush"/>)
/// is put where the pointer's ray meets something, as a child of this object; <see cref="Save"/> writes the
/// render texture to "paint/savedImage.png" in the data folder at the end of the frame.
/// </summary>
public sealed class Paintable : Behaviour
{
    public const string SavePath = "paint/savedImage.png";

    /// <summary>The template of one brush mark.</summary>
    public string Brush = "";
    public float BrushSize = 0.1f;
    public RenderTexture? RTexture;

    protected override void Update()
    {
        if (!Input.GetMouseButton(0) || Brush == "") return;
        var camera = Camera.Main;
        if (camera == null || !Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit)) return;
        var mark = Instantiate(Brush, hit.Point + new Vector3(0f, 0.1f, 0f), Quaternion.Identity, Transform);
        if (mark != null) mark.Transform.LocalScale = new Vector3(BrushSize);
    }

    public void Save() => StartCoroutine(SaveAtEndOfFrame());

    IEnumerator SaveAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (RTexture == null) yield break;
        var picture = new Texture2D(RTexture.Width, RTexture.Height, "painting");
        RTexture.ReadPixels(picture);
        string path = Path.Combine(App.DataPath, SavePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, picture.EncodeToPNG());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not save the painting to {path}: {e.Message}");
        }
    }
}

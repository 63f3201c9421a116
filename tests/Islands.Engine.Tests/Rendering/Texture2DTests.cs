/*
 * Checks that an RGB24 texture reports alpha 255 after creation, SetPixel, Fill and SetPixels32,
 * while the default RGBA32 texture keeps the alpha it is given.
 */
namespace Islands.Engine.Tests.Rendering;

public class Texture2DTests
{
    [Fact]
    public void ATextureWithoutAlphaStaysOpaqueHoweverItIsWritten()
    {
        // Alpha 40 differs from 0 and 255, so a stored alpha cannot pass for a forced one.
        var see = new Color32(10, 20, 30, 40);
        var rgb = new Texture2D(2, 2, TextureFormat.RGB24, mipMaps: true, "atlas");
        Assert.Equal((TextureFormat.RGB24, true, 255), (rgb.Format, rgb.MipMaps, rgb.GetPixel(1, 1).a));
        rgb.SetPixel(0, 0, see);
        Assert.Equal(new Color32(10, 20, 30, 255), rgb.GetPixel(0, 0));
        rgb.Fill(see);
        Assert.Equal(255, rgb.GetPixel(1, 0).a);
        rgb.SetPixels32(Enumerable.Repeat(see, 4).ToArray());
        Assert.All(rgb.GetPixels32(), c => Assert.Equal(255, c.a));

        var rgba = new Texture2D(2, 2);
        rgba.SetPixel(0, 0, see);
        Assert.Equal((TextureFormat.RGBA32, false, see), (rgba.Format, rgba.MipMaps, rgba.GetPixel(0, 0)));
    }
}

/*
 * Checks that DayNightSky turns its hour into a light direction, a light intensity and the shared
 * colours in RenderSettings. Most tests take a stopped clock from LitSky, set an hour, run a frame
 * so that the sky can apply it, and compare with values noted at noon. RenderSettings is static,
 * so values needed later are copied before the hour changes.
 */
using System.Numerics;

namespace Islands.Engine.Tests.Rendering;

public class DayNightSkyTests
{
    /// <summary>A sky over a light, its clock stopped: the tests set the hour themselves.</summary>
    static HeadlessHost LitSky(out DayNightSky sky, out Light light)
    {
        // Locals are filled first because a lambda cannot capture out parameters.
        DayNightSky? madeSky = null;
        Light? madeLight = null;
        var host = TestScene.Build(() =>
        {
            madeLight = new GameObject("Light").AddComponent<Light>();
            madeSky = new GameObject("Sky Dome").AddComponent<DayNightSky>();
        });
        sky = madeSky!;
        light = madeLight!;
        // Without this the hour would drift while frames run, and comparisons at a set hour would
        // no longer be exact.
        sky.DayCycleSpeed = 0f;
        return host;
    }

    [Fact]
    public void TheHourRunsAtTheCycleSpeedAndWraps()
    {
        DayNightSky sky = null!;
        using var host = TestScene.Build(() => sky = new GameObject("Sky Dome").AddComponent<DayNightSky>());
        sky.Hour = 23.5f;
        sky.DayCycleSpeed = 1f;
        // One hour per second takes 23.5 to 24.5, which wraps to 0.5.
        host.AdvanceSeconds(1.0);
        Assert.Equal(0.5f, sky.Hour, 1);
        // The setter wraps too, without a frame: -1 becomes 23, and 48, two whole days, becomes 0.
        sky.Hour = -1f;
        Assert.Equal(23f, sky.Hour, 4);
        sky.Hour = 48f;
        Assert.Equal(0f, sky.Hour);
    }

    [Fact]
    public void TheLightFollowsTheSunAcrossTheSkyAndDimsAtNight()
    {
        using var host = LitSky(out var sky, out var light);

        sky.Hour = 12f;
        host.RunFrame();
        // Forward is the way the light travels, so a strongly negative Y means it falls steeply.
        Assert.True(light.Transform.Forward.Y < -0.8f, "at noon the light comes from high above");
        float noon = light.Intensity;
        var noonSky = RenderSettings.SkyColor;

        sky.Hour = 7f;
        host.RunFrame();
        Assert.True(light.Transform.Forward.X < -0.5f, "in the morning the light comes from the east (+x) and travels west");
        Assert.True(sky.SunDirection.Y > 0f);

        sky.Hour = 17f;
        host.RunFrame();
        Assert.True(light.Transform.Forward.X > 0.5f, "in the evening it comes from the west");

        sky.Hour = 1f;
        host.RunFrame();
        Assert.True(sky.IsNight);
        // The sun is below the horizon here, yet the light must still point down, so at night its
        // direction cannot simply be the reverse of SunDirection.
        Assert.True(sky.SunDirection.Y < 0f);
        Assert.True(light.Intensity < noon * 0.3f);
        Assert.True(light.Transform.Forward.Y < 0f, "moonlight still shines downwards");
        Assert.True(RenderSettings.SkyColor.b < noonSky.b);
        Assert.Equal(RenderSettings.HorizonColor, RenderSettings.FogColor);
    }

    [Fact]
    public void TheLightScaleDimsTheSunAndTheAmbientLightTogether()
    {
        using var host = LitSky(out var sky, out var light);
        sky.Hour = 12f;
        host.RunFrame();
        float fullSun = light.Intensity;
        var fullAmbient = RenderSettings.AmbientLight;

        // The hour stays at noon, so the scale is the one thing that differs between the two
        // readings.
        sky.LightScale = 0.5f;
        host.RunFrame();
        Assert.Equal(fullSun * 0.5f, light.Intensity, 4);
        Assert.Equal(fullAmbient.g * 0.5f, RenderSettings.AmbientLight.g, 4);
    }

    [Fact]
    public void AFixedLightHourHoldsTheLightWhileTheClockRunsOn()
    {
        using var host = LitSky(out var sky, out var light);
        sky.Hour = 12f;
        host.RunFrame();
        float noon = light.Intensity;
        var noonDirection = light.Transform.Forward;

        sky.FixedLightHour = 12f;
        sky.Hour = 1f;
        host.RunFrame();
        // IsNight goes by Hour, while the light's strength and direction go by the fixed hour.
        Assert.True(sky.IsNight);
        Assert.Equal(noon, light.Intensity, 4);
        Assert.True(Vector3.Distance(noonDirection, light.Transform.Forward) < 1e-4f);

        // Null hands the light back to the clock, which still stands at 1.
        sky.FixedLightHour = null;
        host.RunFrame();
        Assert.True(light.Intensity < noon * 0.3f);
    }
}

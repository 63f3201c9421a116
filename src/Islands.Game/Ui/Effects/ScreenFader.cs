using System.Numerics;
using Islands.Engine;
using Islands.Game.Saves;
using Islands.Game.Art;

namespace Islands.Game.Ui;

/// <summary>
/// The fade to black that ends a night's sleep: made from "Prefabs/ScreenFade" by the bed, it darkens the whole
/// screen and, once half dark, sets the morning hour, saves and reopens the level through the loading scene.
/// </summary>
public sealed class ScreenFader : Behaviour
{
    public const string TemplatePath = ObjectNames.ScreenFadeTemplate;
    public const float MorningHour = 9f;

    public float fadeSpeed;
    public bool sceneStarting;
    public UITexture? texture;
    public bool fadingClear;
    public bool fadingBlack;
    public DayNightSky? sky;

    bool woke;

    protected override void Awake()
    {
        texture = GameObject.GetComponent<UITexture>();
        // The whole screen at any size: full-screen scale, centred, drawn over everything else.
        Transform.Position = new Vector3(0.5f, 0.5f, 1052f);
        Transform.LocalScale = Vector3.One;
        if (texture != null) texture.PixelInset = default;
        sky = GameObject.Find(ObjectNames.SkyDome)?.GetComponent<DayNightSky>();
    }

    protected override void Start()
    {
        if (IsSleepFade) StartFadingBlack();
    }

    bool IsSleepFade => GameObject.Name == Templates.TemplateName(TemplatePath) + "(Clone)";

    public void StartFadingBlack()
    {
        if (texture != null) texture.Color = Color.Clear;
        fadeSpeed = 0.2f;
        fadingBlack = true;
        fadingClear = false;
    }

    public void StartFadingClear()
    {
        if (texture != null) texture.Color = Color.Black;
        fadeSpeed = 2f;
        fadingClear = true;
        fadingBlack = false;
    }

    protected override void Update()
    {
        if (texture == null) return;
        var target = fadingClear ? Color.Clear : Color.Black;
        texture.Color = Color.Lerp(texture.Color, target, fadeSpeed * Time.DeltaTime);
        if (texture.Color.a > 0.5f && IsSleepFade && !woke)
        {
            woke = true;
            if (sky.IsAlive()) sky!.Hour = MorningHour;
            GameMemory.SyncStorage();
            SceneManager.LoadScene(BuildList.LoadingScreen);
        }
    }
}

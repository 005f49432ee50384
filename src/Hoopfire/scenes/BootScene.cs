using System.Numerics;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>The first scene: it starts the ad service, shows the splash and loads the menu behind it.</summary>
public static class BootScene
{
    /// <summary>Builds the scene's objects in order; the ad service comes first.</summary>
    public static void Build(Runtime r, SceneContext context)
    {
        BuildAdManager(r, context);
        BuildSpeaker(r);
        UiFactory.CreateEventSystem(r);
        var camera = r.CreateObject("Main Camera");
        camera.tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().backgroundColor = new Color(0.03f, 0.04f, 0.1f);
        BuildSplash(r);
        FadeOverlayBuilder.Build(r);
        r.CreateObject("Loader").AddComponent<StartGameLoadding>();
    }

    /// <summary>Starts the ad service of the run: an object that outlives every scene.</summary>
    public static void BuildAdManager(Runtime r, SceneContext context)
    {
        var ads = r.CreateObject("SimpleAdManager");
        // The service is set in the initializer, before AddComponent attaches the manager, so no
        // component callback can run without it.
        ads.AddComponent(new SimpleAdManager { advertisingService = AdvertisingServices.Create(context.AdsMode, r) });
    }

    /// <summary>
    /// Starts the sounds of the whole run on an object that outlives every scene: the click of every button and the
    /// music, which so plays on from scene to scene.
    /// </summary>
    public static void BuildSpeaker(Runtime r)
    {
        var speaker = r.CreateObject("Speaker");
        r.DontDestroyOnLoad(speaker);
        var click = speaker.AddComponent<AudioSource>();
        click.clip = SoundBank.Click;
        click.volume = 0.7f;
        speaker.AddComponent(new ButtonClickSound { click = click });
        var music = speaker.AddComponent<AudioSource>();
        music.clip = SoundBank.Music;
        music.loop = true;
        speaker.AddComponent(new LoopedSound { source = music, level = static () => SimpleSetting.MusicVolume * MusicLevel });
    }

    // The music at its full setting still sits well under the game's own sounds.
    private const float MusicLevel = 0.5f;

    private static void BuildSplash(Runtime r)
    {
        var canvas = UiFactory.CreateCanvas(r, "Splash", 0);
        var sky = UiFactory.ImageOf(canvas.transform, "Background", new Sprite("SplashSky", TextureFactory.VerticalGradient(4, 128, new Color(0.09f, 0.1f, 0.24f), new Color(0.02f, 0.02f, 0.06f)))).Stretch();
        // The gradient is only 4 texels wide by 128 high; keeping its aspect would leave a narrow
        // strip instead of filling the canvas.
        sky.preserveAspect = false;
        sky.raycastTarget = false;
        var glow = UiFactory.ImageOf(canvas.transform, "Glow", new Sprite("SplashGlow", TextureFactory.RadialGradient(128, new Color(0.98f, 0.45f, 0.1f, 0.45f))));
        glow.Place(new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(900, 900));
        glow.raycastTarget = false;
        // This overload paints a new 320-texel picture on every call, unlike the cached 128-texel
        // one, which would look soft at 440 units.
        var ball = UiFactory.ImageOf(canvas.transform, "Ball", new Sprite("SplashBall", BallSkins.Picture(0, 320)));
        ball.Place(new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(440, 440));
        UiFactory.Label(canvas.transform, "Title", "HOOPFIRE", 170, Palette.Fire).Place(new Vector2(0.5f, 0.66f), Vector2.Zero, new Vector2(1000, 220)).outline = true;
        UiFactory.Label(canvas.transform, "Tagline", "FLICK. SWISH. SET THE RIM ON FIRE.", 44, Palette.Muted).Place(new Vector2(0.5f, 0.74f), Vector2.Zero, new Vector2(1000, 80));
        UiFactory.Label(canvas.transform, "Loading", "LOADING", 38, Palette.Muted).Place(new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(600, 60));
        var track = UiFactory.Panel(canvas.transform, "LoadingTrack", new Color(1f, 1f, 1f, 0.12f), new Vector2(0.5f, 0.93f), Vector2.Zero, new Vector2(520, 16));
        track.cornerRadius = 8;
        var fill = UiFactory.Panel(track.transform, "LoadingFill", Palette.Fire);
        fill.cornerRadius = 8;
        // BootProgress does nothing to the bar while its fill is null. The fill eases out: 2 of
        // the 4 seconds in, it stands at 1 - 0.5 × 0.5 = 0.75.
        track.gameObject.AddComponent<BootProgress>().fill = fill;
    }
}

/*
 * Checks how the camera and the UI adapt to the shape of the screen, how the menu camera travels
 * and how the view is widened until a marker is seen. A test makes a Court of a given pixel size,
 * builds its scene through Build, then steps the host frame by frame and compares positions and
 * sizes. The expected numbers come from the screen's width over height and from frames of 1/60
 * second. The constructor starts a game run on a fresh in-memory store, which xUnit repeats for
 * each test case.
 */
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Run;

namespace Hoopfire.Tests.Court;

public sealed class CameraFittingTests
{
    /// <summary>
    /// Kept in a field so that a test can look up what the game saved under a given key.
    /// </summary>
    private readonly MemoryPreferencesStore store = new();

    public CameraFittingTests() => GameRun.Begin(store, new FixedWallClock(new DateTime(2025, 3, 3, 12, 0, 0)));

    /// <summary>
    /// A runtime with a headless screen of the given size and one scene, so tests differ in just
    /// the screen and the objects they build.
    /// </summary>
    private sealed class Court(int width, int height)
    {
        public Runtime Runtime { get; } = new(3, _ => { });

        public HeadlessHost Host => host ??= new HeadlessHost(Runtime, width, height);

        private HeadlessHost? host;

        public void Build(Action<Runtime> build)
        {
            // Touching the property makes the host, and with it the screen of the right size,
            // before the scene is built. Without this the objects would be created before any host
            // exists.
            _ = Host;
            Runtime.Scenes.Register("Court", build);
            Runtime.Scenes.Activate("Court");
        }
    }

    private static Camera MainCamera(Runtime r, Vector3 at, float fieldOfView = 60f)
    {
        var obj = r.CreateObject("Main Camera");
        obj.tag = "MainCamera";
        obj.transform.position = at;
        var camera = obj.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        return camera;
    }

    /// <summary>
    /// The threshold lies at a width over height of 0.49 and is strict: 49 by 100 is exactly 0.49
    /// and keeps the normal layout, 4899 by 10000 is 0.4899 and gets the tall one. The other two
    /// rows are 0.5625 and about 0.46.
    /// </summary>
    [Theory]
    [InlineData(49, 100, false)]
    [InlineData(4899, 10000, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 2340, true)]
    public void OnlyScreensNarrowerThanTheThresholdGetTheTallFixes(int width, int height, bool tall)
    {
        var court = new Court(width, height);
        Transform? cam = null;
        CanvasScaler? scaler = null;
        RectTransform? panel = null;
        court.Build(r =>
        {
            cam = MainCamera(r, new Vector3(0, 4, -10)).transform;
            cam.gameObject.AddComponent<FixCameraTallDevice>().tallCamPos = new Vector3(0, 5, -13);
            var canvas = r.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            scaler = canvas.AddComponent<CanvasScaler>();
            scaler.matchWidthOrHeight = 0.2f;
            canvas.AddComponent<FixCanvasScalerHighScreen>().matchWidthOrHeight = 0.9f;
            // The panel hangs under a second canvas without the scaler fix, so its shift is not
            // mixed up with the change of matchWidthOrHeight.
            var hud = r.CreateObject("Hud");
            hud.AddComponent<Canvas>();
            hud.AddComponent<CanvasScaler>();
            var top = r.CreateObject("TopBar", hud.transform);
            panel = top.AddComponent<RectTransform>();
            top.AddComponent<FixPanelForNotchDevice>();
        });
        // Read before the first frame, so the difference below is the shift made by the notch fix
        // itself.
        var barBefore = UiLayout.ScreenRect(panel!).Y;

        court.Host.Step();

        Assert.Equal(tall ? new Vector3(0, 5, -13) : new Vector3(0, 4, -10), cam!.position);
        Assert.Equal(tall ? 0.9f : 0.2f, scaler!.matchWidthOrHeight);
        Assert.Equal(tall ? 100f : 0f, UiLayout.ScreenRect(panel!).Y - barBefore, 2);
    }

    [Fact]
    public void TheMenuCameraGlidesAtThreeUnitsASecondAndStopsOnTheStation()
    {
        var court = new Court(540, 960);
        ActionCamera? action = null;
        court.Build(r =>
        {
            action = MainCamera(r, Vector3.Zero).gameObject.AddComponent<ActionCamera>();
            action.classicModePos = r.CreateObject("Classic").transform;
            action.classicModePos.position = new Vector3(6, 0, 0);
            action.arcadeModePos = r.CreateObject("Arcade").transform;
            action.arcadeModePos.position = new Vector3(3, 4, 0);
        });
        court.Host.Step(20);
        Assert.Equal(Vector3.Zero, action!.transform.position);

        // Thirty frames are half a second, or 1.5 units at 3 units a second.
        action.MoveToClassicMode();
        court.Host.Step(30);
        Assert.Equal(1.5f, action.transform.position.X, 3);

        // Turning midway starts from where the camera is, at x 1.5. The arcade station is then
        // about 4.27 units away; 1.5 are covered in the first 30 frames, and the remaining 2.77
        // need 56 frames, so 60 are enough.
        action.MoveToArcadeMode();
        court.Host.Step(30);
        var towardArcade = Vector3.Normalize(new Vector3(1.5f, 4, 0));
        Assert.True(Vector3.Distance(new Vector3(1.5f, 0, 0) + towardArcade * 1.5f, action.transform.position) < 1e-3f);

        court.Host.Step(60);
        Assert.Equal(new Vector3(3, 4, 0), action.transform.position);
        Assert.Null(action.target);
    }

    /// <summary>
    /// With a 60 degree view, the half-height at depth 10 is 10 * tan 30, about 5.77, so 5.5 is in
    /// and 6 is out. The half-width is 0.5625 of that, about 3.25, so 8 is out. Depths -1 and 2000
    /// fall outside the near and far planes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -1f, false)]
    [InlineData(0f, 0f, 2000f, false)]
    [InlineData(8f, 0f, 10f, false)]
    [InlineData(0f, 5.5f, 10f, true)]
    [InlineData(0f, 6f, 10f, false)]
    public void TheMarkerIsVisibleOnlyInsideAllSixPlanes(float x, float y, float z, bool visible)
    {
        var court = new Court(540, 960);
        InCamViewCheck? marker = null;
        court.Build(r =>
        {
            var camera = MainCamera(r, Vector3.Zero);
            marker = r.CreateObject("Marker").AddComponent<InCamViewCheck>();
            marker.transform.position = new Vector3(x, y, z);
            marker.c = camera;
        });

        Assert.Equal(visible, marker!.IsVisible());
    }

    [Theory]
    [InlineData(4f, 30f)]
    [InlineData(1f, 30f)]
    public void TheAdjusterWidensTheViewAStepAFrameUntilTheMarkerIsIn(float markerX, float startFieldOfView)
    {
        var court = new Court(540, 960);
        Camera? camera = null;
        court.Build(r =>
        {
            camera = MainCamera(r, Vector3.Zero, startFieldOfView);
            var marker = r.CreateObject("Marker").AddComponent<InCamViewCheck>();
            marker.transform.position = new Vector3(markerX, 0, 10);
            marker.c = camera;
            r.CreateObject("Adjuster").AddComponent<CameraAdjuster>().inCamViewCheck = marker;
        });

        // The marker is in when the half-width of the view at its depth reaches it.
        var needed = 2f * MathF.Atan(markerX / 10f / court.Runtime.Screen.aspect) * 180f / MathF.PI;
        // For a marker at x 4 the needed view is about 70.8 degrees, so 40.8 / 0.25 rounds up to
        // 164 steps and ends at 71. At x 1 about 20 degrees would do, so the view stays at 30. The
        // 30 extra frames show that it stops.
        var steps = Math.Max(0, (int)MathF.Ceiling((needed - startFieldOfView) / 0.25f));
        court.Host.Step(steps + 30);

        Assert.Equal(startFieldOfView + 0.25f * steps, camera!.fieldOfView, 3);
    }

    [Fact]
    public void TheCameraSizeIsCachedPerScreenShape()
    {
        var phone = new Court(1080, 1920);
        CameraAdjuster? adjuster = null;
        Camera? camera = null;
        phone.Build(r =>
        {
            camera = MainCamera(r, Vector3.Zero);
            camera.orthographicSize = 6.5f;
            adjuster = r.CreateObject("Adjuster").AddComponent<CameraAdjuster>();
        });
        phone.Host.Step();

        adjuster!.CacheCamSize();
        // Changing the live size after caching tells the two apart: 6.5 can now come from the
        // store alone.
        camera!.orthographicSize = 9f;

        Assert.Equal(6.5f, adjuster.GetCachedCamSize());
        Assert.Equal(6.5f, store.Saved["CamSize0.5625"]);

        // This screen is 0.75 wide for its height, so the entry saved for 0.5625 does not apply
        // and the answer is the size of its own camera.
        var tablet = new Court(1200, 1600);
        CameraAdjuster? other = null;
        tablet.Build(r =>
        {
            MainCamera(r, Vector3.Zero).orthographicSize = 4f;
            other = r.CreateObject("Adjuster").AddComponent<CameraAdjuster>();
        });
        tablet.Host.Step();
        Assert.Equal(4f, other!.GetCachedCamSize());
    }
}

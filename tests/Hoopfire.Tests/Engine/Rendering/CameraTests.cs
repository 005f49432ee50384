/*
 * Checks the camera's mapping between world and screen, its frustum planes and the choice of the
 * main camera. Most tests build one camera through MakeCamera, with a given screen size and pose,
 * and compare its answers with geometry worked out by hand. The conventions they hold it to are a
 * forward axis of +Z, pixel rows that grow downward from the top, and a vertical field of view of
 * 60 degrees.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Tests.Engine.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// Each row holds camera position, Euler angles in degrees, a world point, and screen width and
    /// height. The point must lie in front of the camera, or the round trip test fails on its depth
    /// check.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, int, int> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector3(1.5f, -0.7f, 6f), 540, 960 },
        { new Vector3(0, 3, -8), new Vector3(15, 0, 0), new Vector3(-2f, 1f, 4f), 540, 960 },
        { new Vector3(2, 1, 0), new Vector3(0, 90, 0), new Vector3(9f, 2f, 1f), 1080, 1920 },
        { new Vector3(-1, 5, 3), new Vector3(40, -130, 10), new Vector3(-4f, 0.5f, -2f), 800, 600 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void AWorldPointProjectedAndUnprojectedComesBack(Vector3 position, Vector3 euler, Vector3 world, int width, int height)
    {
        var camera = MakeCamera(width, height, position, euler);

        var pixel = camera.WorldToScreenPoint(world);
        // The whole vector goes back in, Z included, because X and Y alone describe a ray and not
        // a point.
        var back = camera.ScreenToWorldPoint(pixel);

        Assert.True(pixel.Z > 0, "the point should be in front of the camera");
        AssertNear(world, back, 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void TheRayThroughTheViewCentreIsTheForwardAxis(Vector3 position, Vector3 euler, Vector3 world, int width, int height)
    {
        // The shared rows bring a world point that this test has no use for, and a theory method
        // must accept each value in its row.
        _ = world;
        var camera = MakeCamera(width, height, position, euler);

        var ray = camera.ScreenPointToRay(new Vector2(width / 2f, height / 2f));

        AssertNear(camera.transform.forward, ray.direction, 1e-4f);
        // Leaves open whether the ray starts at the camera itself or on the near plane in front of
        // it.
        Assert.True(Vector3.Distance(position, ray.origin) <= camera.nearClipPlane + 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void ARayThroughAPixelPassesThroughThePointsDrawnThere(Vector3 position, Vector3 euler, Vector3 world, int width, int height)
    {
        var camera = MakeCamera(width, height, position, euler);
        var pixel = camera.WorldToScreenPoint(world);

        var ray = camera.ScreenPointToRay(new Vector2(pixel.X, pixel.Y));
        // The dot product is the distance along the ray to the spot nearest the point, given a
        // direction of unit length. If the point lies on the ray, that spot is the point itself.
        var closest = ray.GetPoint(Vector3.Dot(world - ray.origin, ray.direction));

        AssertNear(world, closest, 1e-3f);
    }

    /// <summary>
    /// With a yaw of 90 the camera looks along +X and its right is -Z, so the point (5, 0, -1) must
    /// appear to the right.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 5f, 1, 0)]
    [InlineData(0f, -1f, 0f, 5f, -1, 0)]
    [InlineData(0f, 0f, 1f, 5f, 0, 1)]
    [InlineData(0f, 0f, -1f, 5f, 0, -1)]
    [InlineData(90f, 5f, 0f, -1f, 1, 0)]
    [InlineData(90f, 5f, 1f, 1f, -1, 1)]
    public void RightOfTheCameraIsRightOnScreenAndUpIsUp(float yaw, float x, float y, float z, int expectRight, int expectUp)
    {
        var camera = MakeCamera(540, 960, Vector3.Zero, new Vector3(0, yaw, 0));

        var pixel = camera.WorldToScreenPoint(new Vector3(x, y, z));

        // The centre of the screen is (270, 480). Rounding turns tiny float errors at the centre
        // into an exact zero, and Y is subtracted the other way round because it grows downward.
        Assert.Equal(expectRight, Math.Sign(MathF.Round(pixel.X - 270f, 3)));
        Assert.Equal(expectUp, Math.Sign(MathF.Round(480f - pixel.Y, 3)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 1000)]
    [InlineData(1920, 1080)]
    public void TheFieldOfViewIsVerticalAndTheWidthFollowsTheScreenAspect(int width, int height)
    {
        var camera = MakeCamera(width, height, Vector3.Zero, Vector3.Zero);
        // Dividing by 360 instead of 180 converts to radians and halves the angle in one go. At a
        // depth of 10 and 60 degrees this gives 5.77, the top edge of the view.
        var halfHeight = MathF.Tan(camera.fieldOfView * MathF.PI / 360f) * 10f;
        var halfWidth = halfHeight * width / height;

        var topRight = camera.WorldToScreenPoint(new Vector3(halfWidth, halfHeight, 10f));

        Assert.Equal((float)width / height, camera.aspect, 5);
        Assert.Equal(width, topRight.X, 2);
        Assert.Equal(0, topRight.Y, 2);
        // The 30 degrees written here are half the field of view, so this also pins the camera's
        // default to 60.
        Assert.Equal(1f / MathF.Tan(MathF.PI / 6f) * height / width, camera.ProjectionMatrix.M11, 3);
    }

    /// <summary>
    /// The depth rows fall before the near plane, beyond the far plane and behind the camera. The
    /// others sit just inside or outside the side edges at 3.25 and the upper and lower edges at
    /// 5.77.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, 0.1f, false)]
    [InlineData(0f, 0f, 2000f, false)]
    [InlineData(0f, 0f, -5f, false)]
    [InlineData(2.5f, 0f, 10f, true)]
    [InlineData(3.5f, 0f, 10f, false)]
    [InlineData(0f, 5.5f, 10f, true)]
    [InlineData(0f, -6f, 10f, false)]
    public void PointsInsideTheViewAreOnTheInnerSideOfAllSixPlanes(float x, float y, float z, bool inside)
    {
        // 60 degrees high at 9:16: half the view is 5.77 units high and 3.25 wide at a depth of 10.
        var camera = MakeCamera(540, 960, new Vector3(1, 2, 3), new Vector3(0, 30, 0));
        // The row's point is given relative to the camera, so it gets the same 30 degree turn and
        // offset as the camera to become a world point.
        var world = Vector3.Transform(new Vector3(x, y, z), Quaternion.CreateFromYawPitchRoll(MathF.PI / 6f, 0, 0)) + new Vector3(1, 2, 3);
        Span<Plane> planes = stackalloc Plane[6];

        camera.CalculateFrustumPlanes(planes);
        var allInside = true;
        foreach (var p in planes)
        {
            // The planes face inward, so a negative value for a single plane is enough to put the
            // point outside.
            allInside &= Plane.DotCoordinate(p, world) >= 0;
        }

        Assert.Equal(inside, allInside);
        Assert.Equal(planes.ToArray(), camera.CalculateFrustumPlanes());
    }

    [Fact]
    public void TheMainCameraIsTheActiveOneTaggedMainCamera()
    {
        var runtime = new Runtime(1, _ => { });
        Camera? tagged = null;
        Camera? hidden = null;
        runtime.Scenes.Register("s", r =>
        {
            // An untagged camera and a tagged but inactive one are created before the right one,
            // so taking the first camera or the first tag would fail.
            r.CreateObject("Other").AddComponent<Camera>();
            var off = r.CreateObject("Off");
            off.tag = "MainCamera";
            hidden = off.AddComponent<Camera>();
            off.SetActive(false);
            var main = r.CreateObject("Main");
            main.tag = "MainCamera";
            tagged = main.AddComponent<Camera>();
        });
        runtime.Scenes.Activate("s");

        Assert.Same(tagged, Camera.Main(runtime));
        // Swapping which tagged camera is active must change the answer, so an earlier result
        // can't simply be kept.
        tagged!.gameObject.SetActive(false);
        hidden!.gameObject.SetActive(true);
        Assert.Same(hidden, Camera.Main(runtime));
    }

    private static Camera MakeCamera(int width, int height, Vector3 position, Vector3 eulerDegrees)
    {
        var runtime = new Runtime(1, _ => { });
        // The host is not kept, but it must be created: it is what tells the runtime the screen
        // size on which the camera's aspect and pixels depend.
        _ = new HeadlessHost(runtime, width, height);
        Camera? camera = null;
        runtime.Scenes.Register("s", r =>
        {
            var obj = r.CreateObject("Camera");
            obj.tag = "MainCamera";
            obj.transform.position = position;
            obj.transform.rotation = Euler(eulerDegrees);
            camera = obj.AddComponent<Camera>();
        });
        // Activating the scene runs the callback above, so the camera is still null before this
        // call.
        runtime.Scenes.Activate("s");
        return camera!;
    }

    private static Quaternion Euler(Vector3 degrees)
    {
        var k = MathF.PI / 180f;
        // The method takes yaw, pitch and roll in radians, which are the turns about Y, X and Z,
        // so the components are not passed in their usual order.
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * k, degrees.X * k, degrees.Z * k);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

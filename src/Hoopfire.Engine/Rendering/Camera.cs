using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward (+z) axis, with +x to the right of the view and +y up.
/// All of its maths is managed, so both hosts agree on where a pointer lands in the world.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the camera the game draws with and aims the pointer through.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Half the view height for orthographic use; kept as a sized value the game can cache.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Colour behind everything.</summary>
    public Color backgroundColor { get; set; } = new(0.05f, 0.06f, 0.1f);

    /// <summary>Width divided by height of the view.</summary>
    public float aspect => Runtime.Screen.aspect;

    /// <summary>The active camera tagged "MainCamera", or null.</summary>
    public static Camera? Main(Runtime runtime)
    {
        foreach (var c in runtime.Feature<CameraRegistry>().Cameras)
        {
            if (c.IsAlive && c.enabled && c.gameObject.activeInHierarchy && c.gameObject.tag == MainCameraTag)
            {
                return c;
            }
        }

        return null;
    }

    /// <inheritdoc/>
    public override void Awake() => Runtime.Feature<CameraRegistry>().Cameras.Add(this);

    /// <inheritdoc/>
    public override void OnDestroy() => Runtime.Feature<CameraRegistry>().Cameras.Remove(this);

    /// <summary>
    /// A shift of the eye in view space (x right, y up) that only the picture takes: a camera shake jolts what the
    /// player sees while aiming, the drag plane and every pointer ray stay where they were.
    /// </summary>
    public Vector3 shakeOffset { get; set; }

    /// <summary>The view the picture is drawn with: <see cref="ViewMatrix"/> with the eye moved by <see cref="shakeOffset"/>.</summary>
    public Matrix4x4 DrawViewMatrix => shakeOffset == Vector3.Zero ? ViewMatrix : PortableMatrix.MultiplyAffine(ViewMatrix, PortableMatrix.Translation(-shakeOffset));

    /// <summary>World to view space: x right, y up, z forward (depth).</summary>
    public Matrix4x4 ViewMatrix => PortableMatrix.InvertRigid(CameraToWorld);

    /// <summary>View to clip space for a left-handed view (depth along +z) into a -1..1 cube.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var f = FocalScale;
            var n = nearClipPlane;
            var far = farClipPlane;
            return new Matrix4x4(
                f / aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (far + n) / (far - n), 1,
                0, 0, -2 * far * n / (far - n), 0);
        }
    }

    /// <summary>The ray from the camera through a view pixel (origin top left).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var near = ScreenToWorldPoint(new Vector3(pixel, nearClipPlane));
        var far = ScreenToWorldPoint(new Vector3(pixel, nearClipPlane + 1f));
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>The world point under a view pixel (x, y, origin top left) at a depth z along the view axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 pixelAndDepth)
    {
        var screen = Runtime.Screen;
        var ndcX = 2f * pixelAndDepth.X / screen.width - 1f;
        var ndcY = 1f - 2f * pixelAndDepth.Y / screen.height;
        var f = FocalScale;
        var depth = pixelAndDepth.Z;
        var viewPoint = new Vector3(ndcX * depth * aspect / f, ndcY * depth / f, depth);
        return PortableMatrix.TransformPoint(viewPoint, CameraToWorld);
    }

    /// <summary>The view pixel (origin top left) of a world point, with its depth along the view axis as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = PortableMatrix.TransformPoint(world, ViewMatrix);
        var f = FocalScale;
        var screen = Runtime.Screen;
        var ndcX = v.X * f / (aspect * v.Z);
        var ndcY = v.Y * f / v.Z;
        return new Vector3((ndcX + 1f) * 0.5f * screen.width, (1f - ndcY) * 0.5f * screen.height, v.Z);
    }

    /// <summary>The six planes bounding the view (left, right, bottom, top, near, far), normals pointing inward.</summary>
    public Plane[] CalculateFrustumPlanes()
    {
        var planes = new Plane[6];
        CalculateFrustumPlanes(planes);
        return planes;
    }

    /// <summary>Fills six planes (left, right, bottom, top, near, far) without allocating, for per-frame use.</summary>
    public void CalculateFrustumPlanes(Span<Plane> planes)
    {
        if (planes.Length < 6)
        {
            throw new ArgumentException("Six planes are needed.", nameof(planes));
        }

        var m = PortableMatrix.Multiply(ViewMatrix, ProjectionMatrix);
        planes[0] = Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        planes[1] = Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        planes[2] = Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        planes[3] = Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        planes[4] = Normalize(new Plane(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43));
        planes[5] = Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    /// <summary>Camera space (x right, y up, z forward) to world space; the object's scale plays no part.</summary>
    private Matrix4x4 CameraToWorld => PortableMatrix.Pose(transform.rotation, transform.position);

    /// <summary>1 / tan(half the vertical field of view): the view's half-height at depth 1, inverted.</summary>
    private float FocalScale => 1f / PortableMath.Tan(fieldOfView * MathF.PI / 360f);

    private static Plane Normalize(Plane p)
    {
        var len = p.Normal.Length();
        return new Plane(p.Normal / len, p.D / len);
    }
}

/*
 * Builds the prize wheel in a bare runtime and checks its labels, its collision volumes and the
 * winding of its meshes. The gap test turns the spinner through a full circle and asks Overlap,
 * which works on the outlines from Corners and Project, whether some segment meets the pointer.
 * The winding test uses Facings to compare a wedge with the engine's own quad.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Progress;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

public sealed class WheelLayoutTests
{
    private static WheelBuilder.Parts BuildWheel()
    {
        var runtime = new Runtime(1, _ => { });
        // The scene's build callback fills this in, so it is null until Activate has run.
        WheelBuilder.Parts? parts = null;
        runtime.Scenes.Register("Wheel", r => parts = WheelBuilder.Build(r, new Material("Ball")));
        runtime.Scenes.Activate("Wheel");
        new Hoopfire.Engine.Hosting.HeadlessHost(runtime).Step();
        return parts!;
    }

    [Fact]
    public void TheWheelHasAtLeastEightLabelledSegmentsOfEveryKindWithTheirOwnTags()
    {
        var wheel = BuildWheel();

        Assert.InRange(wheel.Segments.Count, 8, 10);
        Assert.Equal(wheel.Segments.Count, wheel.Segments.Select(s => s.gameObject.tag).Distinct().Count());
        Assert.All(wheel.Segments, s => Assert.Matches("^SP([1-9]|10)$", s.gameObject.tag));
        Assert.Equal(3, wheel.Segments.Select(s => s.wheelPartType).Distinct().Count());
        foreach (var s in wheel.Segments)
        {
            // A ball segment hides its prize behind a question mark and may have no amount; the
            // other kinds print theirs, which must be above zero.
            var expected = s.wheelPartType == WheelPartType.Ball ? "?" : s.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(expected, s.amountTxt!.text);
            Assert.True(s.amount > 0 || s.wheelPartType == WheelPartType.Ball);
        }
    }

    [Fact]
    public void AtEveryTurnOfTheWheelSomeSegmentVolumeOverlapsThePointersVolume()
    {
        var wheel = BuildWheel();
        var pointer = wheel.Pointer.GetComponent<BoxCollider>()!;
        var volumes = wheel.Segments.Select(s => s.GetComponent<BoxCollider>()!).ToList();

        for (var tenth = 0; tenth < 3600; tenth++)
        {
            // Each pass sets the angle afresh in steps of a tenth of a degree, so no error builds
            // up: 900 gives 900 * π / 1800, a quarter turn.
            wheel.Spinner.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tenth * MathF.PI / 1800f);
            Assert.True(volumes.Any(v => Overlap(v, pointer)), "a gap under the pointer at " + (tenth / 10f) + " degrees");
        }
    }

    [Fact]
    public void ASegmentFaceIsWoundLikeTheEnginesQuadsThatFaceTheCamera()
    {
        var wedge = WheelMeshes.Wedge(0.5f, 2f, 0.2f, 1.1f, 6);
        var quad = MeshFactory.Quad(1f, 1f);

        // Only the sign matters, since the size depends on each triangle's area. The quad supplies
        // the expected sign, so the test holds whichever way the engine winds its faces.
        Assert.All(Facings(wedge), f => Assert.Equal(Math.Sign(Facings(quad)[0]), Math.Sign(f)));
        Assert.All(wedge.normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    private static List<float> Facings(Mesh mesh)
    {
        var facings = new List<float>();
        for (var i = 0; i < mesh.triangles.Length; i += 3)
        {
            var a = mesh.vertices[mesh.triangles[i]];
            var b = mesh.vertices[mesh.triangles[i + 1]];
            var c = mesh.vertices[mesh.triangles[i + 2]];
            // The z part of the cross product is positive when a, b, c run anticlockwise seen from
            // +z, and negative when they run clockwise.
            facings.Add(Vector3.Cross(b - a, c - a).Z);
        }

        return facings;
    }

    // Both boxes lie flat toward the camera and turn only about z, so they overlap when their outlines do:
    // a separating-axis test on the two rectangles in the wheel's plane.
    private static bool Overlap(BoxCollider a, BoxCollider b)
    {
        var ca = Corners(a);
        var cb = Corners(b);
        foreach (var corners in new[] { ca, cb })
        {
            // Opposite sides of a rectangle are parallel, so two neighbouring edges give all the
            // axes it can contribute.
            for (var i = 0; i < 2; i++)
            {
                var edge = corners[i + 1] - corners[i];
                // The edge turned by 90 degrees. It needs no normalising, because both projections
                // are stretched by the same factor.
                var axis = new Vector2(-edge.Y, edge.X);
                var (minA, maxA) = Project(ca, axis);
                var (minB, maxB) = Project(cb, axis);
                // One axis with a gap proves the boxes apart. The comparison is strict, so ranges
                // 0..2 and 2..3 touch and count as overlapping.
                if (maxA < minB || maxB < minA)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static Vector2[] Corners(BoxCollider box)
    {
        var h = box.size / 2f;
        var world = box.transform.LocalToWorld;
        // The corners run in order around the box, so consecutive ones form the edges Overlap
        // relies on. The centre offset is added in local space, before the turn, so it rotates
        // with the segment.
        return [.. new[] { new Vector3(-h.X, -h.Y, 0), new Vector3(h.X, -h.Y, 0), new Vector3(h.X, h.Y, 0), new Vector3(-h.X, h.Y, 0) }
            .Select(c => Vector3.Transform(c + box.center, world))
            .Select(p => new Vector2(p.X, p.Y))];
    }

    private static (float Min, float Max) Project(Vector2[] corners, Vector2 axis)
    {
        // For corners (0,0), (2,0), (2,1), (0,1) on axis (0,2) the products are 0, 0, 2, 2, giving
        // the range 0..2.
        var dots = corners.Select(c => Vector2.Dot(c, axis)).ToList();
        return (dots.Min(), dots.Max());
    }
}

/*
 * Assembles the match court in code and hands back one Court holding the references that the
 * match's controllers need. Build makes a single CourtMaterials first, because the arena, hoop and
 * scoreboard builders and the crowd all draw on that same instance. The camera and lights are made
 * by the private helpers here, while the larger pieces come from their own builders, which receive
 * the same Runtime. Nothing is kept between calls, so each call makes a new set of materials and
 * objects.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>Builds the match court: arena, hoop, shooting spot, scoreboard, lights and the main camera.</summary>
public static class CourtBuilder
{
    /// <summary>Builds the court with rack balls wearing the given looks (slot n wears looks[n - 1]).</summary>
    public static Court Build(Runtime r, IReadOnlyList<Material> ballLooks)
    {
        var m = new CourtMaterials();
        var camera = BuildCamera(r);
        var (pointLight, spotLight, flashing) = BuildLights(r);
        var arena = ArenaBuilder.Build(r, m);
        var hoop = HoopBuilder.Build(r, m);
        var rack = RackBuilder.Build(r, ballLooks);
        var (board, bulbs) = ScoreboardBuilder.Build(r, m);
        var crowd = r.CreateObject("Crowd").AddComponent<CrowdCheer>();
        // CrowdCheer writes its ripple into this material every frame and does nothing while fans
        // is null, so it has to be the instance from m, not a fresh one.
        crowd.fans = m.Crowd;
        return new Court
        {
            Materials = m,
            Camera = camera,
            Floor = arena.Floor,
            Hoop = hoop.Body,
            Rim = hoop.Rim,
            HoopFrame = hoop.Frame,
            RimFire = hoop.Fire,
            HoopFollowers = arena.HoopFollowers,
            Balls = rack.Balls,
            Fence = arena.Fence,
            Scoreboard = board,
            PointLight = pointLight,
            SpotLight = spotLight,
            FlashingLights = flashing,
            Bulbs = bulbs,
            DragPlane = rack.DragPlane,
            TrackingPoint = rack.TrackingPoint,
            Stands = arena.Stands,
            Crowd = crowd,
        };
    }

    /// <summary>
    /// Position and pitch come from CourtLayout because DragPlanePoint is computed from the same
    /// two values; moving the camera only here would leave the drag plane off its axis.
    /// </summary>
    private static Camera BuildCamera(Runtime r)
    {
        var obj = r.CreateObject("Main Camera");
        obj.tag = Camera.MainCameraTag;
        obj.transform.position = CourtLayout.CameraPosition;

        // The engine's rotation turns a positive angle about x downward, so the upward tilt goes in negated.
        obj.transform.rotation = Rotations.Euler(-CourtLayout.CameraPitch, 0, 0);
        var camera = obj.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 400f;
        camera.backgroundColor = new Color(0.04f, 0.05f, 0.09f);
        return camera;
    }

    private static (Light Point, Light Spot, List<Light> Flashing) BuildLights(Runtime r)
    {
        var point = r.CreateObject("PointLight");
        point.transform.position = new Vector3(0, 46f, 6f);
        var pointLight = point.AddComponent<Light>();
        pointLight.type = LightType.Point;
        pointLight.intensity = CourtLighting.For(halloween: false).Point;
        pointLight.range = 90f;
        pointLight.color = new Color(1f, 0.96f, 0.9f);

        var spot = r.CreateObject("SpotLight");
        spot.transform.position = new Vector3(0, 56f, -12f);
        // The aim is the rim minus the spot's own position, (0, 28, 0) - (0, 56, -12) = (0, -28,
        // 12), so the position must be set before this line.
        spot.transform.rotation = Rotations.LookRotation(CourtLayout.RimCenter - spot.transform.position, Vector3.UnitY);
        var spotLight = spot.AddComponent<Light>();
        spotLight.type = LightType.Spot;
        spotLight.intensity = CourtLighting.For(halloween: false).Spot;
        spotLight.range = 120f;
        spotLight.spotAngle = 30f;

        var flashing = new List<Light>();
        var colors = new[] { new Color(1f, 0.3f, 0.2f), new Color(0.2f, 0.5f, 1f) };
        // Index 0 gives the red light at x = -14 and index 1 the blue one at x = 14; a higher
        // count would run past the end of colors.
        for (var i = 0; i < 2; i++)
        {
            var obj = r.CreateObject("CourtLight" + i);
            obj.transform.position = new Vector3(i == 0 ? -14f : 14f, 22f, -4f);
            var light = obj.AddComponent<Light>();
            light.type = LightType.Point;
            light.intensity = 0.8f;
            light.range = 40f;
            light.color = colors[i];
            flashing.Add(light);
        }

        return (pointLight, spotLight, flashing);
    }
}

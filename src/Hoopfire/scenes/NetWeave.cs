using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>
/// The knots and cords of a basketball net as a small verlet cloth: rings of knots hanging from the rim, each ring
/// turned half a mesh from the one above so the cords cross in diamonds, with the bottom ring tied round as a hem.
/// Balls passing through push the knots aside; gravity, the cords and a gentle pull back to the net's woven shape
/// let it swing and settle. Positions are in the rim's frame: the top ring is tied to it.
/// </summary>
public sealed class NetWeave
{
    private const int Iterations = 6;
    private const float Damping = 0.94f;
    private const float Gravity = 14f;
    private const float ShapeMemory = 0.01f;

    // Share of a ball's motion a knot it brushes is carried along by, per pass of the solver.
    private const float Grip = 0.12f;

    // How far outside a ball a knot still feels it drag the cords.
    private const float Brush = 0.12f;

    private readonly Vector3[] previous;
    private readonly (int A, int B, float Length)[] cords;

    /// <summary>Weaves a net of <paramref name="rings"/> rings of <paramref name="columns"/> knots under a rim.</summary>
    public NetWeave(float topRadius, float bottomRadius, float depth, int columns, int rings)
    {
        Columns = columns;
        Rings = rings;
        Rest = new Vector3[columns * rings];
        for (var k = 0; k < rings; k++)
        {
            var along = k / (float)(rings - 1);
            var radius = topRadius + (bottomRadius - topRadius) * along;
            for (var i = 0; i < columns; i++)
            {
                var angle = (i + 0.5f * (k % 2)) * MathF.Tau / columns;
                Rest[Index(k, i)] = new Vector3(PortableMath.Cos(angle) * radius, -depth * along, PortableMath.Sin(angle) * radius);
            }
        }

        Knots = (Vector3[])Rest.Clone();
        previous = (Vector3[])Rest.Clone();
        cords = Weave();
    }

    /// <summary>Knots around each ring.</summary>
    public int Columns { get; }

    /// <summary>Rings of knots, the top one on the rim.</summary>
    public int Rings { get; }

    /// <summary>Where each knot is now, ring by ring.</summary>
    public Vector3[] Knots { get; }

    /// <summary>Where each knot hangs in a still net.</summary>
    public Vector3[] Rest { get; }

    /// <summary>Number of cords.</summary>
    public int CordCount => cords.Length;

    /// <summary>The knots a cord ties.</summary>
    public (int A, int B) Cord(int index) => (cords[index].A, cords[index].B);

    public int Index(int ring, int column) => ring * Columns + (column % Columns + Columns) % Columns;

    /// <summary>
    /// Moves the net on by <paramref name="dt"/> seconds. The rim moved by <paramref name="rimShift"/> since the last
    /// step (a sliding hoop), which the hanging knots feel as a push the other way.
    /// </summary>
    public void Step(float dt, Vector3 rimShift, ReadOnlySpan<NetBall> balls)
    {
        var fall = new Vector3(0, -Gravity * dt * dt, 0);
        for (var i = Columns; i < Knots.Length; i++)
        {
            var now = Knots[i];
            Knots[i] += (now - previous[i]) * Damping + fall - rimShift;
            previous[i] = now - rimShift;
        }

        for (var pass = 0; pass < Iterations; pass++)
        {
            Tie();
            Remember();
            Push(balls);
        }
    }

    /// <summary>The largest distance of any knot from where it hangs in a still net.</summary>
    public float Swing()
    {
        var most = 0f;
        for (var i = 0; i < Knots.Length; i++)
        {
            most = MathF.Max(most, Vector3.Distance(Knots[i], Rest[i]));
        }

        return most;
    }

    private (int, int, float)[] Weave()
    {
        var ties = new List<(int, int, float)>();
        for (var k = 0; k + 1 < Rings; k++)
        {
            for (var i = 0; i < Columns; i++)
            {
                // A knot halfway between two of the ring below (even rings sit half a mesh behind odd ones).
                var left = k % 2 == 0 ? i - 1 : i;
                Tie(ties, Index(k, i), Index(k + 1, left));
                Tie(ties, Index(k, i), Index(k + 1, left + 1));
            }
        }

        for (var i = 0; i < Columns; i++)
        {
            Tie(ties, Index(Rings - 1, i), Index(Rings - 1, i + 1));
        }

        return [.. ties];
    }

    private void Tie(List<(int, int, float)> ties, int a, int b) => ties.Add((a, b, Vector3.Distance(Rest[a], Rest[b])));

    private void Tie()
    {
        foreach (var (a, b, length) in cords)
        {
            var apart = Knots[b] - Knots[a];
            var distance = apart.Length();
            if (distance < 1e-5f)
            {
                continue;
            }

            // Cords pull when stretched and give when slack; the rim's knots never move.
            var fix = apart * ((distance - length) / distance * 0.5f);
            var aFree = a >= Columns;
            var bFree = b >= Columns;
            Knots[a] += aFree ? (bFree ? fix : fix * 2f) : Vector3.Zero;
            Knots[b] -= bFree ? (aFree ? fix : fix * 2f) : Vector3.Zero;
        }
    }

    private void Remember()
    {
        for (var i = Columns; i < Knots.Length; i++)
        {
            Knots[i] += (Rest[i] - Knots[i]) * ShapeMemory;
        }
    }

    // A ball shoves the knots it overlaps out to its surface and drags those it brushes a little along its way,
    // so a swish pulls the net down and flares it.
    private void Push(ReadOnlySpan<NetBall> balls)
    {
        foreach (var ball in balls)
        {
            for (var i = Columns; i < Knots.Length; i++)
            {
                var away = Knots[i] - ball.Centre;
                var distance = away.Length();
                if (distance > ball.Radius + Brush || distance < 1e-5f)
                {
                    continue;
                }

                Knots[i] += ball.Motion * Grip;
                if (distance < ball.Radius)
                {
                    Knots[i] = ball.Centre + away * (ball.Radius / distance);
                }
            }
        }
    }
}

using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Court;

/// <summary>A pooled coin or candy that pops up out of the hoop, falls back and hides after 0.6 seconds.</summary>
public sealed class FlipUpCoin : Component, IPoolObject
{
    private const float UpSeconds = 0.6f;
    private static readonly Vector3 PopForce = new(0, 350, 0);

    public Rigidbody? rg;

    /// <summary>Game time of the last pop.</summary>
    public float lastTimeUp;

    /// <summary>True from a pop until the coin hides.</summary>
    public bool isUp;

    /// <inheritdoc/>
    public override void Awake()
    {
        rg = GetComponent<Rigidbody>();
        gameObject.SetActive(false);
        if (rg is not null)
        {
            rg.isKinematic = true;
        }
    }

    /// <inheritdoc/>
    public void OnObjectPooled() => Up();

    /// <summary>Pops the coin upward from a standstill.</summary>
    public void Up()
    {
        if (rg is not null)
        {
            rg.velocity = Vector3.Zero;
            rg.isKinematic = false;
        }

        gameObject.SetActive(true);

        // A continuous force acts for one physics step: the coin leaves with 350 × step ÷ mass upward.
        rg?.AddForce(PopForce, ForceMode.Force);
        lastTimeUp = Time.time;
        isUp = true;
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (isUp && Time.time - lastTimeUp >= UpSeconds)
        {
            Disable();
        }
    }

    /// <summary>Hides the coin and holds it still.</summary>
    public void Disable()
    {
        gameObject.SetActive(false);
        isUp = false;
        if (rg is not null)
        {
            rg.isKinematic = true;
        }
    }
}

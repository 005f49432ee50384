using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Match;

/// <summary>Keeps a court object at its sideways offset from the hoop while the hoop slides.</summary>
public sealed class MoveALongWithHoopHandler : Component
{
    /// <summary>The scene's hoop, found when this object is created.</summary>
    public HoopHandler hoopHandler = null!;

    /// <summary>This object's world position minus the hoop's, taken when created.</summary>
    public Vector3 offsetWithHandler;

    /// <inheritdoc/>
    public override void Awake()
    {
        hoopHandler = Runtime.FindObjectOfType<HoopHandler>()!;
        offsetWithHandler = transform.position - hoopHandler.transform.position;
    }

    /// <inheritdoc/>
    public override void Update()
    {
        if (hoopHandler.movingDirection == 0)
        {
            return;
        }

        var own = transform.position;
        transform.position = new Vector3(hoopHandler.transform.position.X + offsetWithHandler.X, own.Y, own.Z);
    }
}

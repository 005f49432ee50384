using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Tests.Engine.Rendering;

/// <summary>Moves its object a tenth of a unit along z every frame.</summary>
internal sealed class Drift : Component
{
    public override void Update() => transform.position += new Vector3(0, 0, 0.1f);
}

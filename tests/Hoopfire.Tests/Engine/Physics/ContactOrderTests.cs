using System.Numerics;

namespace Hoopfire.Tests.Engine.Physics;

public class ContactOrderTests
{
    /// <summary>
    /// A ball appears sunk a little into the seam of two equal ledges and meets both at the same moment. Unrelated crates made
    /// first put the ledges in other broad-phase slots, so Jitter finds the two contacts in another order; the
    /// ball must still hear them in one order.
    /// </summary>
    [Fact]
    public void ContactsThatStartTogetherArriveInTheSameOrderWhateverElseIsInTheWorld()
    {
        var orders = new List<string>();
        for (var crates = 0; crates < 8; crates++)
        {
            orders.Add(string.Join(", ", DropOnSeam(crates)));
        }

        Assert.Equal(["collision Left, collision Right"], orders.Distinct());
    }

    private static List<string> DropOnSeam(int crates)
    {
        ContactLog? log = null;
        var stage = new PhysicsStage(s =>
        {
            for (var i = 0; i < crates; i++)
            {
                s.Box(new Vector3(i * 3f, -400f, 0f), Vector3.One);
            }

            s.Box(new Vector3(-1f, -0.5f, 0f), new Vector3(2f, 1f, 2f), "Left");
            s.Box(new Vector3(1f, -0.5f, 0f), new Vector3(2f, 1f, 2f), "Right");
            log = s.Ball(new Vector3(0f, 0.29f, 0f)).gameObject.AddComponent<ContactLog>();
        });
        stage.Host.Step(2);
        return log!.Order;
    }
}

/*
 * Makes sure that punches meet the bag and that the sparks appear where they meet. One test poses
 * each boxer stage at the impact time of each blow and measures the glove against the bag, another
 * plays a real tap in the gym and looks at the spark effect, and the last one checks BagContact on
 * plain numbers. Distances are taken in the bag's local space, where its axis is the local Y axis.
 */
using System.Numerics;
using Ringside.Game.Fight;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Fight;

public class BlowReachTests
{
    private const float BagRadius = PunchBagBuilder.BAG_DIAMETER * 0.5f;

    /// <summary>
    /// Pairs each stage with each entry of BlowReach.Blows, so a blow added there is tested for all
    /// stages without a change here.
    /// </summary>
    public static TheoryData<int, string, bool> StagesAndBlows()
    {
        var data = new TheoryData<int, string, bool>();
        for (int stage = 0; stage < BoxerProportions.STAGE_COUNT; stage++)
        {
            foreach (var (state, left) in BlowReach.Blows)
            {
                data.Add(stage, state, left);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StagesAndBlows))]
    public void Every_blow_of_every_stage_meets_the_bag_at_its_impact_frame(int stage, string blow, bool left)
    {
        var gym = new GymFighter().Load();
        var body = gym.Control.players[stage].body!;
        var clip = body.Root.GetComponent<Ringside.Engine.Animation.Animator>()!.Controller!.FindState(blow)!.Clip!;
        // Sets the pose directly at the impact time instead of playing the clip, so frame timing
        // can't blur the measurement.
        body.PoseAt(clip, BlowReach.ImpactTime(clip));

        var bag = gym.Hub.EntityManager.Entities.OfType<PunchBox>().First(b => !b.isTrainer).mesh!.Transform;
        // Local X and Z give the distance from the bag's axis wherever the bag stands. Taking off
        // both radii leaves the gap between the surfaces: 0 when they just touch, above 0 when the
        // glove falls short, below 0 when it sinks in.
        var mitt = bag.InverseTransformPoint(body.MittCentre(left));
        float gap = new Vector2(mitt.X, mitt.Z).Length() - BagRadius - BoxerBuilder.MittRadius;

        // The glove touches the leather (at most 4 cm short) and sinks in by less than its own radius.
        Assert.InRange(gap, -0.7f * BoxerBuilder.MittRadius, 0.04f);
        // The blow must land at least one bag radius away from the top and the bottom end.
        Assert.InRange(mitt.Y, -((PunchBagBuilder.BAG_HEIGHT * 0.5f) - BagRadius), (PunchBagBuilder.BAG_HEIGHT * 0.5f) - BagRadius);
    }

    [Fact]
    public void A_landed_tap_bursts_its_sparks_on_the_side_of_the_bag_that_faces_the_fighter()
    {
        var gym = new GymFighter().Load();
        var bag = gym.Hub.EntityManager.Entities.OfType<PunchBox>().First(b => !b.isTrainer);
        var effect = bag.effectDamage!;
        // Read before the tap, so the test can later show that the burst was moved away from where
        // the effect was set up.
        var authored = effect.Transform.LocalPosition;
        int blows = 0;
        // Both events add to the same counter, so the total of 1 means that the tap raised exactly
        // one of them, once.
        gym.Hub.OnPlayerPunched += _ => blows++;
        gym.Hub.OnPlayerPunchedRot += (_, _) => blows++;

        gym.Hub.ClickedScreen(1, true);
        gym.Run(0.3f);

        Assert.Equal(1, blows);
        var contact = effect.LastContact.Point;
        Assert.Equal(BagRadius, new Vector2(contact.X, contact.Z).Length(), 3);
        var bagBody = bag.mesh!.Transform;
        var towardFighter = gym.Shown.Transform.Position - bagBody.Position;
        var outward = bagBody.TransformPoint(contact) - bagBody.Position;
        // The product is the part of the contact's offset that points at the fighter. More than
        // 0.9 of the radius means the contact lies within about 26 degrees of the straight line
        // between bag and fighter.
        Assert.True(Vector2.Dot(new Vector2(outward.X, outward.Z), Vector2.Normalize(new Vector2(towardFighter.X, towardFighter.Z))) > 0.9f * BagRadius);

        // The burst leaves from the glove's rim: on the surface too, within about a mitt of the contact.
        var burst = effect.Transform.LocalPosition;
        Assert.NotEqual(authored, burst);
        Assert.Equal(BagRadius, new Vector2(burst.X, burst.Z).Length(), 3);
        Assert.InRange(Vector3.Distance(burst, contact), 0f, BoxerBuilder.MittRadius * 1.6f);
        Assert.True(effect.sparks!.AliveCount > 0);
    }

    /// <summary>
    /// The horizontal part is scaled to length 1 for the normal, and the height is limited to 0.3
    /// either way. For (0.3, -0.2, 0.4) the horizontal length is 0.5, so the normal is (0.6, 0,
    /// 0.8) and the point (0.15, -0.2, 0.2). A glove exactly on the axis has no direction, and the
    /// last row expects -X for it.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.1f, 0f, -1f, 0.1f, 0f)]
    [InlineData(0.3f, -0.2f, 0.4f, 0.6f, -0.2f, 0.8f)]
    [InlineData(-0.5f, 0.9f, 0f, -1f, 0.3f, 0f)]
    [InlineData(0f, -0.9f, 0f, -1f, -0.3f, 0f)]
    public void A_contact_lies_on_the_round_side_nearest_the_glove(float x, float y, float z, float nx, float py, float nz)
    {
        var contact = BagContact.Nearest(new Vector3(x, y, z), radius: 0.25f, halfSide: 0.3f);

        Assert.Equal(new Vector3(nx, 0f, nz), contact.Normal);
        Assert.Equal(new Vector3(nx * 0.25f, py, nz * 0.25f), contact.Point);
    }
}

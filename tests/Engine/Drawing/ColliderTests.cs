/*
 * Places 2D and 3D colliders by hand and checks trigger messages, point queries, overlaps and ray
 * distances. The trigger test drives the frame loop by the fixed time step, since messages come
 * from stepping; the others ask the colliders or the physics classes directly. Many positions lie
 * exactly on a limit or just past it, so the numbers in the rows follow from the shapes' sizes.
 * Listener records what the body hears, in order.
 */
namespace Hexmoor.Engine.Tests.Drawing;

public class ColliderTests : Stage
{
    [Fact]
    public void ABodyHearsEnterStayAndExitOfItsGrandchildsCollider()
    {
        var listener = Add<Listener>();
        listener.SceneObject.AddComponent<Body2D>();
        // The box is a grandchild of the body and reaches 0.5 from the centre. The small circle
        // added next is not touched at all in this test, so a single set of messages is expected.
        Add<BoxCollider2D>(parent: new SceneObject("Middle", listener.Transform).Transform).Size = Vector2.One;
        Add<CircleCollider2D>(new Vector3(0, -0.2f, 0), listener.Transform).Radius = 0.1f;
        // The circle's radius is 0.5. From here the box's corner is 0.4 away on both axes, about
        // 0.57 in all, so nothing is heard although the bounding boxes overlap.
        var other = Add<CircleCollider2D>(new Vector3(0.9f, 0.9f, 0));
        FrameLoop.Step(Time.FixedDelta);
        Assert.Empty(listener.Heard);

        // Now the box's side is 0.4 away, within the radius. The depth of 5 plays no part in 2D
        // contact.
        other.Transform.Position = new Vector3(0.9f, 0, 5);
        FrameLoop.Step(Time.FixedDelta);
        FrameLoop.Step(Time.FixedDelta);
        EngineObject.DestroyImmediate(other.SceneObject);
        FrameLoop.Step(Time.FixedDelta);
        // The step after the exit must add nothing, so a repeated exit would show in the list.
        FrameLoop.Step(Time.FixedDelta);

        Assert.Equal(["enter", "stay", "exit"], listener.Heard);
    }

    [Fact]
    public void PointQueriesRespectShapeLayerAndDepth()
    {
        var far = Add<BoxCollider2D>(new Vector3(0, 0, 2));
        far.Size = new Vector2(10);
        far.SceneObject.Layer = 3;
        var notched = Add<PolygonCollider2D>();
        // The top edge dips to the origin, so (0, 1) lies in the notch, outside the shape, while
        // (0, -1) lies inside it.
        notched.Points = [new(-2, -2), new(2, -2), new(2, 2), new(0, 0), new(-2, 2)];

        Assert.Equal([notched, far], Physics2D.OverlapPointAll(new Vector2(0, -1)));
        Assert.Equal([far], Physics2D.OverlapPointAll(new Vector2(0, 1)));
        // The ray meets the notched shape first, at depth 0, but the mask admits only layer 3.
        Assert.Same(far, Physics2D.Raycast(new Ray(new Vector3(0, -1, -5), Vector3.UnitZ), layerMask: 1 << 3)?.Collider);
    }

    // Shapes that touch exactly, or miss by a hair, far from the origin and near it; and one that lies wholly inside another.
    [Theory]
    [InlineData(1f, 0f, 0f, true)]
    [InlineData(1.001f, 0f, 0f, false)]
    [InlineData(0f, 1f, 0f, true)]
    [InlineData(0f, 1.001f, 0f, false)]
    [InlineData(1f, 0f, 10000f, true)]
    [InlineData(1.01f, 0f, 10000f, false)]
    [InlineData(0.75f, 0.75f, 0f, false)]
    [InlineData(0.7f, 0.7f, 0f, true)]
    public void CirclesMeetWhenTheirCentresLieNoFurtherApartThanTheirRadii(float dx, float dy, float far, bool meet)
    {
        // Both radii are 0.5, so the limit is 1. A shift of 0.75 on both axes is about 1.06 apart
        // and misses; 0.7 is about 0.99 and meets. At 10000 neighbouring floats are about 0.001
        // apart, hence the wider miss of 1.01 there.
        var one = Add<CircleCollider2D>(new Vector3(far, far, 0));
        var other = Add<CircleCollider2D>(new Vector3(far + dx, far + dy, 0));

        Assert.Equal(meet, one.Overlaps(other));
        Assert.Equal(meet, other.Overlaps(one));
    }

    [Theory]
    [InlineData(0.75f, true)]
    [InlineData(0.751f, false)]
    [InlineData(-0.75f, true)]
    [InlineData(-0.751f, false)]
    public void ABoxMeetsACircleAtItsEdge(float dx, bool meet)
    {
        var box = Add<BoxCollider2D>();
        box.Size = Vector2.One;
        // At a height of 0.2 the nearest point is on the box's side, not a corner, so the limit is
        // 0.5 + 0.25 = 0.75.
        var circle = Add<CircleCollider2D>(new Vector3(dx, 0.2f, 0));
        circle.Radius = 0.25f;

        Assert.Equal(meet, box.Overlaps(circle));
        Assert.Equal(meet, circle.Overlaps(box));
    }

    [Fact]
    public void AShapeInsideAnotherMeetsIt()
    {
        var hall = Add<PolygonCollider2D>();
        hall.Points = [new(-5, -5), new(5, -5), new(5, 5), new(-5, 5)];
        var dot = Add<CircleCollider2D>(new Vector3(1, 1, 0));
        dot.Radius = 0.1f;

        // The outlines do not cross, so a test of edges alone would miss this; both orders are
        // asked because either shape may be the container.
        Assert.True(hall.Overlaps(dot));
        Assert.True(dot.Overlaps(hall));
    }

    [Theory]
    [InlineData(typeof(BoxCollider), 0.9f, 9f)]
    [InlineData(typeof(BoxCollider), 1.1f, null)]
    [InlineData(typeof(SphereCollider), 0.6f, 9.2f)]
    [InlineData(typeof(CapsuleCollider), 0.9f, 9f)]
    [InlineData(typeof(CapsuleCollider), 1.6f, 9.2f)]
    [InlineData(typeof(CapsuleCollider), 2.1f, null)]
    public void RaysHitScaledSolidsAtWorldDistances(Type shape, float height, float? distance)
    {
        var solid = new SceneObject();
        // Doubling gives the box a half height of 1 and the sphere a radius of 1. At height 0.6
        // the sphere's front is sqrt(1 - 0.36) = 0.8 before its centre, so the distance is 10 -
        // 0.8 = 9.2. The capsule's cap is centred at height 1, so 1.6 gives 9.2 again, and its top
        // is at 2.
        solid.Transform.LocalScale = new Vector3(2);
        solid.AddComponent(shape);

        Assert.Equal(distance != null, Physics.Raycast(new Ray(new Vector3(0, height, -10), Vector3.UnitZ), out var hit));
        // On a miss the hit's distance is expected to be 0.
        Assert.Equal(distance ?? 0, hit.Distance, 0.001f);
    }

    private sealed class Listener : Behaviour, ITriggerHandler2D
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter2D(Collider2D other) => Heard.Add("enter");

        public void OnTriggerStay2D(Collider2D other) => Heard.Add("stay");

        public void OnTriggerExit2D(Collider2D other) => Heard.Add("exit");
    }
}

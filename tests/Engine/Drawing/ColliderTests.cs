namespace Hexmoor.Engine.Tests.Drawing;

public class ColliderTests : Stage
{
    [Fact]
    public void ABodyHearsEnterStayAndExitOfItsGrandchildsCollider()
    {
        var listener = Add<Listener>();
        listener.SceneObject.AddComponent<Body2D>();
        Add<BoxCollider2D>(parent: new SceneObject("Middle", listener.Transform).Transform).Size = Vector2.One;
        Add<CircleCollider2D>(new Vector3(0, -0.2f, 0), listener.Transform).Radius = 0.1f;
        var other = Add<CircleCollider2D>(new Vector3(0.9f, 0.9f, 0));
        FrameLoop.Step(Time.FixedDelta);
        Assert.Empty(listener.Heard);

        other.Transform.Position = new Vector3(0.9f, 0, 5);
        FrameLoop.Step(Time.FixedDelta);
        FrameLoop.Step(Time.FixedDelta);
        EngineObject.DestroyImmediate(other.SceneObject);
        FrameLoop.Step(Time.FixedDelta);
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
        notched.Points = [new(-2, -2), new(2, -2), new(2, 2), new(0, 0), new(-2, 2)];

        Assert.Equal([notched, far], Physics2D.OverlapPointAll(new Vector2(0, -1)));
        Assert.Equal([far], Physics2D.OverlapPointAll(new Vector2(0, 1)));
        Assert.Same(far, Physics2D.Raycast(new Ray(new Vector3(0, -1, -5), Vector3.UnitZ), layerMask: 1 << 3)?.Collider);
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
        solid.Transform.LocalScale = new Vector3(2);
        solid.AddComponent(shape);

        Assert.Equal(distance != null, Physics.Raycast(new Ray(new Vector3(0, height, -10), Vector3.UnitZ), out var hit));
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

using System.Numerics;
using MIRLAK.App;

namespace Hexmoor.Game.Tests.Foundation;

public sealed class ViewBaseTests : EngineTest
{
    [Fact]
    public void LookupsByNameAreASnapshotInWhichTheLaterNamesakeWins()
    {
        var view = new SceneObject("View").AddComponent<BehaviourBase>();
        var on = AddRow("Image", new SceneObject("On", view.Transform).Transform);
        var off = AddRow("Image", new SceneObject("Off", view.Transform).Transform);

        Assert.Same(off, view.Get<Row>("Image"));
        Assert.Same(on, view.Get<Row>("On/Image"));
        AddRow("Late", view.Transform);
        Assert.Null(view.Get<Row>("Late"));
    }

    [Fact]
    public void ACopyKeepsItsNameAndScaleAndIsCreatedEvenUnderAHiddenParent()
    {
        var parent = new SceneObject("Parent") { Transform = { LocalScale = new Vector3(3) } };
        parent.SetActive(false);

        var copy = BehaviourBase.Instantiate<Row>(AddRow("Card_S", null).SceneObject, parent.Transform)!;

        Assert.Equal(("Parent/Card_S", Vector3.One, true), (copy.Transform.Path, copy.Transform.LocalScale, copy.IsCreated));
    }

    [Fact]
    public void ACacheReusesItsEntriesAndHidesAllButTheExempt()
    {
        var root = new SceneObject("List").Transform;
        var placed = AddRow("Placed", root);
        var cache = new CacheObject { m_disableObjects = { placed.SceneObject } };
        cache.Set(AddRow("Template", null).SceneObject, root);
        Row[] rows = [cache.Get<Row>(), cache.Get<Row>(), cache.Get<Row>()];

        cache.Reset();

        Assert.Equal([true, false, false], root.Children.Select(child => child.SceneObject.ActiveSelf));
        Assert.Null(cache.Get<Row>(0));
        Assert.Equal(rows[..2], [cache.Get<Row>(), cache.Get<Row>()]);
    }

    [Fact]
    public void ASingletonOutlivesDuplicatesAndItsOwnPredecessor()
    {
        var first = Manager.Current;
        var duplicate = new SceneObject().AddComponent<Manager>();
        FrameLoop.Step();
        Assert.True(duplicate == null && Manager.Current == first);

        Manager.DestroySingleton();
        Assert.False(Manager.IsExistInstance);
        var second = Manager.Current;
        FrameLoop.Step();
        Assert.True(first == null && Manager.Current == second);
    }

    [Fact]
    public void TheGameClockFollowsTheServerWhateverTheDevicesDateDoes()
    {
        Clock.Drive(DateTimeOffset.UnixEpoch);
        GameTimer.SettingServerBaseTime("2024-04-01 12:00:00 +09:00");
        FrameLoop.Step(10);
        Clock.Skip(TimeSpan.FromDays(3));

        Assert.Equal(new DateTime(2024, 4, 1, 3, 0, 10), GameTimer.Now);
    }

    [Theory]
    [InlineData(0.0025, 3)]
    [InlineData(0.0024, 2)]
    [InlineData(10.0015, 10_002)]
    public void TheGameClockCountsTheTimeSinceTheServersToTheNearestMillisecond(double seconds, int milliseconds)
    {
        Clock.Drive(DateTimeOffset.UnixEpoch);
        GameTimer.SettingServerBaseTime("2024-04-01 12:00:00 +09:00");
        Clock.Pass(TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond)));

        Assert.Equal(new DateTime(2024, 4, 1, 3, 0, 0).AddMilliseconds(milliseconds), GameTimer.Now);
    }

    private static Row AddRow(string name, Transform? parent) => new SceneObject(name, parent).AddComponent<Row>();

    private sealed class Row : Behaviour
    {
        public bool IsCreated { get; private set; }

        protected override void OnCreate() => IsCreated = true;
    }

    private sealed class Manager : BehaviourSingleton<Manager>
    {
        public static Manager Current => Instance;
    }
}

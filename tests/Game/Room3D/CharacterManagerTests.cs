/*
 * Runs CharacterManager's routines to their end on a coroutine host and checks the characters,
 * props and backgrounds they leave behind. The constructor sets up the host, the manager and its
 * stage; Register then puts a figure from CharacterControllerTests straight into characterObjs, so
 * no model has to be loaded. Run steps frames until a routine is done, and Pass adds frames for
 * what the routine has set going. Clips and the motion table have to be in place before PlayMotion
 * is run.
 */
using Hexmoor.Engine;
using RoomDate;
using RoomDate.Data;
using static Hexmoor.Game.Tests.Room3D.CharacterControllerTests;

namespace Hexmoor.Game.Tests.Room3D;

/// <summary>The room date's character manager: model names, the synchronised start, video participants and backgrounds.</summary>
public sealed class CharacterManagerTests : EngineTest
{
    private readonly string builtIn = Resources.Source.Folder;
    private readonly RoomDateCoroutineManager host;
    private readonly CharacterManager manager;

    public CharacterManagerTests()
    {
        Resources.UseFolder(Application.DataPath);
        host = new SceneObject("Host").AddComponent<RoomDateCoroutineManager>();
        manager = new SceneObject("Characters").AddComponent<CharacterManager>();
        // Register hangs its carriers under the first root, so the list must not be empty.
        manager.charaRoot = [new SceneObject("Stage").Transform];
        manager.charaPoses = [new SceneObject("Anchor").Transform];
    }

    public override void Dispose()
    {
        Resources.UseFolder(builtIn);
        base.Dispose();
    }

    /// <summary>
    /// An empty file falls back to the character's default, whose ending is 0003 for some and 0001
    /// for others; a file that is given wins, as the last row shows for 12.
    /// </summary>
    [Theory]
    [InlineData("4", "", "ch004_0003")]
    [InlineData("7", "", "ch007_0003")]
    [InlineData("8", "", "ch008_0001")]
    [InlineData("10", "", "ch010_0001")]
    [InlineData("11", "", "ch011_0003")]
    [InlineData("12", "", "ch012_0001")]
    [InlineData("12", "ch012_0204", "ch012_0204")]
    public void ACharacterWearsItsRecordsFileElseItsDefaultModel(string id, string file, string model) =>
        Assert.Equal(model, CharacterManager.ModelFileName(new Character.Data { id = id, file = file }, id));

    [Fact]
    public void MotionsHeldForASynchronisedStartAllBeginInOneFrameOnceTheirClipsAreIn()
    {
        WriteClip("bow", 1);
        var (first, second) = (Register(3), Register(5));

        // With null in place of ActiveActOn the motion is loaded and held; the second call passes
        // ActiveActOn, which releases both characters and empties activeAct.
        Run(manager.PlayMotion("3", "bow", null, false, isCommand: true));
        Pass(0.1f);
        Assert.Equal(0, first.anim!.Speed);

        Run(manager.PlayMotion("5", "bow", manager.ActiveActOn, false, isCommand: true));
        Pass(0.1f);

        Assert.Equal((1, 1), (first.anim.Speed, second.anim!.Speed));
        Assert.Empty(manager.activeAct);
    }

    [Fact]
    public void ARunWhoseLastMotionHasNoClipStillLetsTheHeldCharactersOn()
    {
        WriteClip("bow", 1);
        var waiting = Register(3);
        var shown = false;
        // Stands for a character held back until the run's last motion. That last motion is
        // missing its clip here, and ActiveActOn has to be called all the same, or character 3
        // would stay at speed 0.
        manager.activeAct.Add(() => shown = true);
        Run(manager.PlayMotion("3", "bow", null, false, isCommand: true));
        Register(5);

        Run(manager.PlayMotion("5", "missing", manager.ActiveActOn, false, isCommand: true));
        Pass(0.2f);

        Assert.True(shown, "the character held back comes on");
        Assert.Equal(1, waiting.anim!.Speed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMotionPutsAwayThePropOfTheMotionBeforeIt(bool isCommand)
    {
        WriteClip("tea", 1);
        WriteClip("wave", 1);
        manager.motionSO = Json.Read<MotionSO>("""
            { "m_list": [ { "chara": { "animationName": "tea" }, "props": [ { "animationName": "sip", "prefabName": "cup_{0}" } ] },
                          { "chara": { "animationName": "wave" } } ] }
            """u8.ToArray())!;
        // The {0} in the table's prefabName is filled with the character's number, so cup_{0}
        // finds cup_3.
        manager.probPrefab = [new SceneObject("cup_3")];
        Register(3);
        // Props are kept under the filled prefab name followed by ch3; one that was never made
        // counts as not shown.
        bool CupShown() => manager.probObjs.TryGetValue("cup_3ch3", out var cup) && cup.ActiveSelf;
        void Play(string motion)
        {
            Run(manager.PlayMotion("3", motion, isCommand ? manager.ActiveActOn : null, false, isCommand));
            Pass(0.1f);
        }

        Play("tea");
        Assert.True(CupShown(), "the cup comes with the tea");
        Play("tea");
        Assert.True(CupShown(), "a second cup of tea keeps it");

        Play("wave");
        Assert.False(CupShown(), "the wave puts the cup away");
        Assert.Empty(manager.charaProp["3"]);

        Play("tea");
        Assert.True(CupShown(), "the next tea brings it back");
    }

    /// <summary>
    /// Loading has to end either way: without models a controller is still registered under the id,
    /// while with models nothing is, as none can be found for 9.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AParticipantWithoutAModelIsNotLeftLoading(bool isModel)
    {
        manager.isModel = isModel;
        var participant = new CharacterManager.VideoCharaData();
        participant.SetChara("9", new Character.Data { id = "9" }, manager);

        Run(participant.SetActive(true, null));

        Assert.False(participant.isLoading);
        Assert.Equal(!isModel, manager.characterObjs.ContainsKey("9"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void ABackgroundChangeIsRecordedWhateverItsFade(float fade)
    {
        manager.Init(new SceneObject("Tiles").AddComponent<RoomImageController>());
        var chara = Register(3);
        // A different old id makes sure that the value read at the end was written by BgChange.
        chara.charaData!.bgId = "bg_old";

        Run(manager.BgChange("3", "bg_new", fade));

        Assert.Equal("bg_new", chara.charaData.bgId);
        Assert.True(chara.SceneObject.ActiveSelf);
    }

    /// <summary>A figure on its carrier, registered as the character manager does.</summary>
    private RoomDateCharacterController Register(int charaNo)
    {
        var chara = Figure(charaNo);
        chara.Transform.SetParent(new SceneObject($"ch{charaNo}", manager.charaRoot[0]).Transform);
        manager.characterObjs[$"{charaNo}"] = chara;
        return chara;
    }

    /// <summary>Runs a routine on the room date's host to its end, a frame at a time.</summary>
    private void Run(IEnumerator routine)
    {
        // A null handle counts as ended. The limit of 500 frames, 10 seconds of game time, turns a
        // routine that never ends into a failed assertion, not a hanging test.
        var handle = host.StartRoutine(routine);
        for (var frames = 0; handle is { IsDone: false } && frames < 500; frames++)
        {
            Pass(0.02f);
        }

        Assert.True(handle is null or { IsDone: true }, "the routine ends");
    }
}

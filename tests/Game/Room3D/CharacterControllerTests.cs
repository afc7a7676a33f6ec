/*
 * Builds a small figure in memory and drives RoomDateCharacterController through it, judging the
 * outcome by blend shape weights, animator states and callbacks. Figure assembles the scene
 * objects, meshes and layered controller and then calls Init; a test acts on the result and uses
 * Pass to let frames run before it asserts. The constructor points Resources at
 * Application.DataPath, where WriteClip puts motion files, so a clip has to be written before the
 * motion that plays it. CharacterManagerTests borrows Figure, Pass and WriteClip, so a change to
 * them reaches that class too.
 */
using System.Numerics;
using Hexmoor.Engine;
using RoomDate;
using RoomDate.Data;

namespace Hexmoor.Game.Tests.Room3D;

/// <summary>The 3D character controller on a small figure: faces, blinking, motion slots, effects and placeholders.</summary>
public sealed class CharacterControllerTests : EngineTest
{
    private const string Shape = "face_blendShape.";
    private const float Frame = 0.02f;

    /// <summary>
    /// The same list builds the face mesh and is walked by the face test, so a shape added here is
    /// also checked to stay at zero in the faces that do not name it.
    /// </summary>
    private static readonly string[] FaceShapes =
    [
        "bl_eye_close", "bl_laugh", "bl_fun", "bl_excite", "bl_sad", "bl_anger", "bl_surprise", "bl_fear", "bl_embarrass",
        "bl_m_laugh", "bl_m_fun", "bl_m_excite", "bl_m_sad", "bl_m_anger", "bl_m_surprise", "bl_m_fear", "bl_m_special", "bl_m_embarrassedgrin",
        "bl_m_surprise2", "bl_e_laugh", "bl_e_fun", "bl_e_excite", "bl_e_sad", "bl_e_anger", "bl_e_surprise", "bl_e_fear", "bl_e_special",
        "bl_e_embarrassedgrin", "bl_e_surprise2", "bl_a", "bl_i", "bl_u",
    ];

    /// <summary>
    /// Read in a field initializer, which runs before the constructor body repoints Resources; read
    /// any later, it would hold the test folder.
    /// </summary>
    private readonly string builtIn = Resources.Source.Folder;

    public CharacterControllerTests()
    {
        Resources.UseFolder(Application.DataPath);
        new SceneObject("Host").AddComponent<RoomDateCoroutineManager>();
    }

    /// <summary>
    /// Resources keeps its folder statically, so without the restore the next test would go on
    /// reading from this one's data folder.
    /// </summary>
    public override void Dispose()
    {
        Resources.UseFolder(builtIn);
        base.Dispose();
    }

    /// <summary>
    /// Each row is a character, a facial id and the shapes that must stand at 100. The same facial
    /// 2 gives character 3 no mouth shape but gives character 1 bl_m_special, so the mouth depends
    /// on the character as well as on the face.
    /// </summary>
    public static TheoryData<int, int, string[]> Faces => new()
    {
        { 2, 5, ["bl_sad", "bl_m_sad", "bl_e_sad"] },
        { 3, 2, ["bl_laugh", "bl_e_laugh"] },
        { 1, 2, ["bl_laugh", "bl_m_special", "bl_e_laugh"] },
        { 2, 1, ["bl_eye_close"] },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void AFaceComesFullyInAQuarterSecondWithItsOwnOrItsReplacedMouth(int charaNo, int facial, string[] shown)
    {
        var chara = Figure(charaNo);
        var face = FaceMesh(chara);
        // A shape foreign to the rows' faces starts at full weight, so the test also proves that a
        // change of face clears what was there before.
        face.SetBlendShapeWeight(face.GetBlendShapeIndex(Shape + "bl_fun"), 100);

        chara.FacialChange(facial);
        // 0.26 seconds at 0.02 a frame is 13 frames, just past the quarter second; the exact
        // comparison with 100 below fails if the blend is still under way.
        Pass(0.26f);

        foreach (var name in FaceShapes)
        {
            Assert.Equal(shown.Contains(name) ? 100 : 0, face.GetBlendShapeWeight(face.GetBlendShapeIndex(Shape + name)));
        }

        // Facial 0 is the neutral face: every shape has to come back to zero in the same time.
        chara.FacialChange(0);
        Pass(0.26f);
        Assert.All(FaceShapes, name => Assert.Equal(0, face.GetBlendShapeWeight(face.GetBlendShapeIndex(Shape + name))));
    }

    /// <summary>
    /// The eyeball mesh has a single blend shape, eye_size, hence index 0. Facial 3 is the
    /// counter-case that leaves the eyes at their normal size.
    /// </summary>
    [Theory]
    [InlineData(4, 50)]
    [InlineData(7, 100)]
    [InlineData(8, 100)]
    [InlineData(3, 0)]
    public void SomeFacesWidenTheEyes(int facial, float size)
    {
        var chara = Figure(2);

        chara.FacialChange(facial);
        Pass(0.3f);

        Assert.Equal(size, chara.m_eye!.GetBlendShapeWeight(0));
    }

    /// <summary>
    /// The allowed faces differ by character: facial 3 stops the blink for character 13 but not for
    /// character 1.
    /// </summary>
    [Theory]
    [InlineData(13, 0, true)]
    [InlineData(13, 3, false)]
    [InlineData(1, 3, true)]
    [InlineData(3, 4, false)]
    public void TheEyesBlinkOnlyWhileIdleAndWithAFaceThatAllowsIt(int charaNo, int facial, bool blinks)
    {
        var chara = Figure(charaNo);
        // The id is set directly, not through FacialChange, so no face blend runs and only the
        // blink rule is under test.
        chara.facialId = facial;

        chara.Blink(false);
        // isWait is still false here, so the blink stays off whatever the face allows.
        Assert.False(chara.anim!.GetBool("blink"));

        chara.isWait = true;
        chara.Blink(false);
        Assert.Equal(blinks, chara.anim.GetBool("blink"));
        // Layer 1 is the eyes layer in Controller; its state has to follow the flag at once, as no
        // frame runs in between.
        Assert.Equal(blinks ? "blink" : "no_blink", chara.anim.GetCurrentStateInfo(1).Name);

        chara.Blink(true);
        Assert.False(chara.anim.GetBool("blink"));
    }

    /// <summary>
    /// The fourth motion tells the two cases apart: with two slots it lands on clip2, with three it
    /// wraps round to clip1.
    /// </summary>
    [Theory]
    [InlineData(false, "clip1 clip2 clip1 clip2")]
    [InlineData(true, "clip1 clip2 clip3 clip1")]
    public void MotionsTakeTheSlotsInTurn(bool threeSlots, string slots)
    {
        WriteClip("wave", 0.2f);
        var chara = Figure(3, threeSlots);
        var played = new List<string>();

        for (var i = 0; i < 4; i++)
        {
            var started = false;
            chara.PlayMotion("wave", moveAct: () => started = true);
            Pass(0.05f);
            Assert.True(started);
            played.Add(chara.anim!.GetCurrentStateInfo(0).Name);
            // Together with the 0.05 seconds above this outlasts the 0.2 second clip, so each
            // motion has ended before the next one is asked for.
            Pass(0.3f);
        }

        Assert.Equal(slots, string.Join(' ', played));
        Assert.True(chara.charaData!.isFirstMotionEnd);
    }

    /// <summary>
    /// Neither callback may run for a clip that cannot be found, and isPlayWait must be down again,
    /// or a caller waiting on it would never go on.
    /// </summary>
    [Fact]
    public void AMotionThatIsNowhereEndsQuietlyWithoutItsActions()
    {
        var chara = Figure(3);
        var called = false;

        chara.PlayMotion("missing", activeAct: () => called = true, moveAct: () => called = true);
        Pass(0.1f);

        Assert.False(called || chara.isPlayWait || chara.IsPlayMotion());
    }

    /// <summary>
    /// With isOutputMotionAct the activeAct still runs, but the animator is held at speed 0 until
    /// PlayMotionSetAct is called.
    /// </summary>
    [Fact]
    public void AMotionHeldForItsCallerStartsOnlyWhenToldAndItsClipCountsPlayedTime()
    {
        WriteClip("bow", 1);
        var chara = Figure(3);
        var active = false;

        chara.PlayMotion("bow", activeAct: () => active = true, isOutputMotionAct: true);
        Pass(0.2f);
        Assert.True(active);
        Assert.Equal(0, chara.anim!.Speed);
        // 0.2 seconds have passed by now, yet not even 0.1 counts as played, because held time is
        // left out.
        Assert.False(chara.IsPlayMotionSec(0.1f));

        chara.PlayMotionSetAct();
        Pass(0.5f);
        Assert.Equal(1, chara.anim.Speed);
        // Half a second after the release lies between the two thresholds, with a margin of
        // several frames on either side.
        Assert.True(chara.IsPlayMotionSec(0.4f));
        Assert.False(chara.IsPlayMotionSec(0.8f));
    }

    /// <summary>
    /// The code is split at commas into name, route and x, y, z. One coordinate that is no number
    /// drops the whole position: 1,x,3 gives zero on all three axes, not 1, 0, 3.
    /// </summary>
    [Theory]
    [InlineData("spark", "spark", "", 0, 0, 0)]
    [InlineData("spark,Hips", "spark", "Hips", 0, 0, 0)]
    [InlineData("spark,Hips,1,2.5,-3", "spark", "Hips", 1, 2.5f, -3)]
    [InlineData("spark,Hips,1,x,3", "spark", "Hips", 0, 0, 0)]
    public void AClipAsksForAnEffectByName(string code, string name, string route, float x, float y, float z)
    {
        var chara = Figure(3);
        var asked = new List<(string, bool, string, string, Vector3, string?)>();
        chara.createFx = (fx, isChara, id, at, position, root) => asked.Add((fx, isChara, id, at, position, root));

        chara.CreateFx(code);

        Assert.Equal([(name, true, "3", route, new Vector3(x, y, z), null)], asked);
    }

    [Fact]
    public void APlaceholderRecordsItsDataAndIsLeftAlone()
    {
        var holder = new SceneObject("ch5");
        var chara = holder.AddComponent<RoomDateCharacterController>();
        // Set before Init, since this object has neither mesh nor animator for a model to be set
        // up from.
        chara.isNoModel = true;

        chara.Init(new Character.Data { id = "5", charaNo = 5 }, isVideo: true);
        chara.Out();
        chara.FacialChange(4);
        chara.PlayMotion("wave");
        chara.Gesture(1);
        chara.LipSyncStart();
        Pass(0.1f);

        Assert.True(chara.IsInitialized());
        Assert.True(holder.ActiveSelf);
        Assert.Equal((0, false, false), (chara.facialId, chara.IsPlayMotion(), chara.isLip));
    }

    /// <summary>
    /// Gestures 0 and 4 both rest on still, so a number outside 1 to 3 plays nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "still")]
    [InlineData(1, "nod")]
    [InlineData(2, "swing")]
    [InlineData(3, "surprise")]
    [InlineData(4, "still")]
    public void GesturesPlayOnTheirOwnLayer(int gesture, string state)
    {
        var chara = Figure(3);

        chara.Gesture(gesture);

        Assert.Equal(state, chara.anim!.GetCurrentStateInfo(2).Name);
    }

    [Fact]
    public void TheHipsAnchorEffectsAndHiddenMeansOffStage()
    {
        var chara = Figure(3);

        // Figure starts with isIn true, so the false that follows can only come from Out.
        chara.Out();
        Assert.False(chara.charaData!.isIn);
        chara.In();

        Assert.True(chara.charaData.isIn);
        Assert.Equal("Hips", chara.fxRoot!.Name);
        Assert.Equal(RoomDateCharacterController.CharacterLayer, chara.fxRoot.SceneObject.Layer);
    }

    /// <summary>
    /// Rounds before the cast because a float quotient may fall just short of a whole number, and
    /// truncating it would lose a frame.
    /// </summary>
    internal static void Pass(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            FrameLoop.Step(Frame);
        }
    }

    private static SkinnedMeshRenderer FaceMesh(RoomDateCharacterController chara) => chara.m_face!;

    /// <summary>
    /// The length is written in the invariant culture, as a decimal comma would break the JSON. One
    /// key at time 0 is enough: the length alone decides how long the motion runs.
    /// </summary>
    internal static void WriteClip(string name, float length)
    {
        var folder = Path.Combine(Application.DataPath, "Models", "Motion", "Emote");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name + ".motion"),
            $$"""{ "length": {{length.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "bones": [ { "path": "Hips", "times": [0], "rotations": [0, 0, 0, 1] } ] }""");
    }

    /// <summary>A root with hips, a face mesh with every face shape, an eyeball and the room date's layers.</summary>
    internal static RoomDateCharacterController Figure(int charaNo, bool threeSlots = false)
    {
        var root = new SceneObject($"ch{charaNo}");
        new SceneObject("Hips", root.Transform);
        var face = new SceneObject("head", root.Transform).AddComponent<SkinnedMeshRenderer>();
        var mesh = new Mesh { Positions = [Vector3.Zero], Normals = [Vector3.UnitZ] };
        mesh.BlendShapes.AddRange(FaceShapes.Select(name => new BlendShape(Shape + name, [Vector3.UnitY])));
        face.Mesh = mesh;
        var eyes = new SceneObject("eye_ball", root.Transform).AddComponent<SkinnedMeshRenderer>();
        var eyeMesh = new Mesh { Positions = [Vector3.Zero], Normals = [Vector3.UnitZ] };
        eyeMesh.BlendShapes.Add(new BlendShape("eye_size", [Vector3.UnitX]));
        eyes.Mesh = eyeMesh;
        // The meshes, hips and animator are in place before the character controller is added and
        // Init runs, so either can find them.
        root.AddComponent<MotionAnimator>().Controller = Controller(threeSlots);
        var chara = root.AddComponent<RoomDateCharacterController>();
        chara.Init(new Character.Data { id = $"{charaNo}", charaNo = charaNo, isIn = true }, isVideo: false);
        return chara;
    }

    /// <summary>
    /// Tests read layers by index, so the order is fixed: motions 0, eyes 1, gestures 2,
    /// lipsync_base 3, the vowels 4 to 8 and lipsync_noSync 9.
    /// </summary>
    private static MotionController Controller(bool threeSlots)
    {
        static MotionLayer Layer(string name, params string[] states)
        {
            var layer = new MotionLayer(name);
            // A state is written as state:clip, so clip1:controllerClip1 is state clip1 with clip
            // controllerClip1; without a colon both parts would be the same word.
            layer.States.AddRange(states.Select(state => new MotionState(state.Split(':')[0], new MotionClip { Name = state.Split(':')[^1] })));
            return layer;
        }

        var controller = new MotionController();
        controller.Layers.AddRange(
        [
            Layer("motions", ["clip1:controllerClip1", "clip2:controllerClip2", .. threeSlots ? ["clip3:controllerClip3"] : Array.Empty<string>()]),
            Layer("eyes", "no_blink:no_blink", "blink:od_emote_blink"),
            Layer("gestures", "still:still", "nod:nod", "swing:swing", "surprise:surprise"),
            Layer("lipsync_base", "lipsync_base:od_emote_no_expression"),
            .. new[] { "a", "i", "u", "e", "o" }.Select(vowel => Layer(vowel, $"lipsync_{vowel}:lipsync_{vowel}")),
            Layer("lipsync_noSync", "silent:no_sync", "reverse:lipsync_reverse"),
        ]);
        return controller;
    }
}

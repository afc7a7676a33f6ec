/*
 * Runs a scripted demonstration in which camera steps and character steps are played strictly one
 * after another. Run hides the screen until the characters are ready, switches the cameras off and
 * starts Video, which walks zoomPlayList. A camera step goes to PlayCamera, which returns once the
 * tiles have settled; a character step goes to Play, which only starts things, so Video itself
 * waits for the motion and voice to end. The lists have to be filled before OnStart, and the
 * script counts characters and cameras from 1.
 */
using System.Globalization;
using EngineUtil.Scene;
using RoomDate;

namespace Test;

/// <summary>
/// Plays a fixed script on four room-date characters and four cameras: the video call's split screen gains and loses tiles, and each
/// character step speaks with lip sync or moves with an expression, captioned. At its end it leaves for the developer's start.
/// </summary>
public sealed class VideoTest : Behaviour
{
    private const float FadeSeconds = 0.5f;
    private const float MotionFadeSeconds = 0.5f;

    /// <summary>The tiles for one to four cameras, in list order: left, bottom, width and height in viewport units.</summary>
    private static readonly Rect[][] Layouts =
    [
        [new(0, 0, 1, 1)],
        [new(0, 0, 0.5f, 1), new(0.5f, 0, 0.5f, 1)],
        [new(0, 0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f, 0.5f), new(0, 0, 0.5f, 0.5f)],
        [new(0, 0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f, 0.5f), new(0, 0, 0.5f, 0.5f), new(0.5f, 0, 0.5f, 0.5f)],
    ];

    [Bound] public RoomDateCharacterController[] charaList = [];
    [Bound] public RoomDateUIController? uiController;
    /// <summary>
    /// The order here decides which tile each enabled camera gets.
    /// </summary>
    [Bound] public Camera[] cameraList = [];

    public List<VideoPlayList> zoomPlayList = BuildScript();

    /// <summary>Moves the camera's tile part of the way to the target; false when it is already there.</summary>
    public static bool CameraRectMove(Camera camera, Rect target, float time)
    {
        var current = camera.Viewport;
        if (current == target)
        {
            return false;
        }

        // The share is taken of the distance still left, so a caller passing a growing time gets a
        // move that speeds up. An edge going from 0.5 to 0 stands at 0.45 after time 0.1 and at
        // 0.36 after 0.2. From time 1 the whole remainder is covered, and a later call that finds
        // the tile on its target returns false.
        var f = Math.Clamp(time, 0, 1);
        camera.Viewport = new Rect(
            current.X + (f * (target.X - current.X)),
            current.Y + (f * (target.Y - current.Y)),
            current.Width + (f * (target.Width - current.Width)),
            current.Height + (f * (target.Height - current.Height)));
        return true;
    }

    /// <summary>The layout for so many active cameras; none for none.</summary>
    public static Rect[] LayoutFor(int cameras) => cameras is >= 1 and <= 4 ? Layouts[cameras - 1] : [];

    public IEnumerator Video()
    {
        RoomDateCharacterController? previous = null;
        foreach (var step in zoomPlayList)
        {
            if (step.isCamera)
            {
                yield return PlayCamera(step);
                continue;
            }

            // Ids run from 1 to the length of charaList; one outside that range throws. The built
            // script uses 1 to 4.
            var chara = charaList[step.charaId - 1];
            if (previous != null && previous != chara)
            {
                // Play touches only the character it is given, so the last speaker's mouth has to
                // be stopped here when the turn passes to another.
                previous.LipSyncStop();
            }

            Play(chara, step);
            // Both must have ended, so the longer of motion and voice sets how long the step
            // lasts.
            yield return new WaitWhile(() => chara.IsPlayMotion() || CueSoundManager.Voice.IsPlaying());
            previous = chara;
        }

        if (uiController != null)
        {
            StartRoutine(uiController.MsgOff());
        }

        // The cover stays this routine's until the load that follows takes it over.
        FadeManager.FadeOut(FadeSeconds);
        // The load waits for the fade to finish, so the scene is not replaced while the picture is
        // still visible.
        yield return new WaitWhile(() => FadeManager.IsExec);
        SceneManager.LoadAsync(DebugBootScene.SceneName);
    }

    public IEnumerator PlayCamera(VideoPlayList step)
    {
        // A number outside the list gives null, and the step is then skipped like one of an
        // unknown type.
        var camera = cameraList.ElementAtOrDefault(step.cameraNo - 1);
        if (camera == null || step.cameraType is not (1 or 2))
        {
            yield break;
        }

        camera.Enabled = step.cameraType == 1;
        if (step.cameraType == 1)
        {
            // A new tile starts as a point in the middle of the picture and grows out to its place
            // from there.
            camera.Viewport = new Rect(0.5f, 0.5f, 0, 0);
        }

        // Tiles go by place among the enabled cameras, not by camera number. When camera 2 leaves
        // four, cameras 1, 3 and 4 take tiles 0, 1 and 2, so camera 3 slides from bottom left to
        // top right.
        var active = cameraList.Where(each => each.Enabled).ToList();
        var layout = LayoutFor(active.Count);
        // Switching off the last camera ends here, as there is nothing left to arrange.
        if (layout.Length == 0)
        {
            yield break;
        }

        // The first camera fills the picture at once. One left alone by a removal goes on to the
        // loop and widens gradually.
        if (step.cameraType == 1 && active.Count == 1)
        {
            active[0].Viewport = layout[0];
            yield break;
        }

        for (var time = 0f; ;)
        {
            time += Time.Delta;
            var moved = false;
            for (var i = 0; i < active.Count; i++)
            {
                // The compound assignment calls CameraRectMove even when moved is already true, so
                // the tiles all advance in the same frame.
                moved |= CameraRectMove(active[i], layout[i], time);
            }

            if (!moved)
            {
                yield break;
            }

            yield return null;
        }
    }

    public void Play(RoomDateCharacterController chara, VideoPlayList step)
    {
        if (step.isLipSync)
        {
            chara.LipSyncStart();
            chara.FacialReset();
        }
        else
        {
            // The old voice is silenced before any new one is started below; the other way round
            // would cut off the new one.
            CueSoundManager.Voice.StopAll();
            chara.LipSyncStop();
            chara.FacialChange(step.facialNo);
        }

        if (!string.IsNullOrEmpty(step.voiceName))
        {
            chara.PlayVoice(step.voiceName);
        }

        chara.PlayMotion(step.motionName ?? "", MotionFadeSeconds);
        if (uiController != null)
        {
            // The caption runs as its own routine, so Play returns without waiting for it. An
            // empty message takes the last caption down.
            StartRoutine(string.IsNullOrEmpty(step.msg) ? uiController.MsgOff() : uiController.SetMsg(step.msg));
        }
    }

    protected override void OnStart() => StartRoutine(Run());

    /// <summary>
    /// Builds 21 steps. Each of the four speakers is preceded by its camera, six motions follow
    /// with four tiles up, and then cameras 2, 3, 4 and 1 leave in turn. Each motion between those
    /// removals belongs to a character whose camera is still on.
    /// </summary>
    private static List<VideoPlayList> BuildScript()
    {
        (int Chara, string Voice, string Motion)[] spoken =
            [(1, "VO002_home001_01", "cmd_od_com_MO_56"), (2, "VO002_home001_02", "cmd_od_com_MO_52"), (3, "VO002_home001_03", "cmd_od_com_MO_58"), (4, "VO002_home001_04", "cmd_od_com_MO_55")];
        var script = new List<VideoPlayList>();
        foreach (var (chara, voice, motion) in spoken)
        {
            script.Add(Camera(chara, 1));
            script.Add(new() { charaId = chara, voiceName = voice, motionName = motion, msg = Caption("ボイス {0}", chara) });
        }

        (int Chara, string Motion, int Face)[] moving =
            [(1, "cmd_od_com_MO_51", 2), (2, "cmd_od_com_MO_52", 3), (3, "cmd_od_com_MO_53", 4), (4, "cmd_od_com_MO_54", 5), (1, "cmd_od_com_MO_55", 6), (2, "cmd_od_com_MO_56", 7)];
        script.AddRange(moving.Select(Moving));
        script.Add(Camera(2, 2));
        script.Add(Moving((3, "cmd_od_com_MO_57", 8)));
        script.Add(Camera(3, 2));
        script.Add(Moving((4, "cmd_od_com_MO_58", 9)));
        script.Add(Camera(4, 2));
        script.Add(Moving((1, "cmd_od_edm_C02_08", 1)));
        script.Add(Camera(1, 2));
        return script;

        static VideoPlayList Camera(int no, int type) => new() { isCamera = true, cameraNo = no, cameraType = type };

        // Speaking is the default for a step, so a motion step has to turn lip sync off for its
        // expression to be used. The caption takes the last two characters of the motion name:
        // "cmd_od_com_MO_51" with face 2 shows 51 and 2.
        static VideoPlayList Moving((int Chara, string Motion, int Face) step) => new()
        {
            charaId = step.Chara,
            motionName = step.Motion,
            isLipSync = false,
            facialNo = step.Face,
            msg = string.Format(CultureInfo.InvariantCulture, "モーション {0} / 表情 {1}", step.Motion[^2..], step.Face),
        };

        static string Caption(string format, int number) => string.Format(CultureInfo.InvariantCulture, format, number);
    }

    private IEnumerator Run()
    {
        // A fade of no length covers the screen before the waiting below begins.
        FadeManager.FadeOut(0);
        uiController?.SetZoom();
        foreach (var chara in charaList)
        {
            yield return new WaitUntil(chara.IsInitialized, chara);
            chara.LookAtCamera(true);
        }

        // With the cameras all off, the script's first camera step finds itself alone and takes
        // the full picture.
        Array.ForEach(cameraList, camera => camera.Enabled = false);
        FadeManager.FadeIn(FadeSeconds);
        Array.ForEach(charaList, chara => chara.ResetBoneCloth());
        StartRoutine(Video());
    }

    /// <summary>One step of the script: a camera added or removed, or a character that speaks or moves.</summary>
    public sealed class VideoPlayList
    {
        public int charaId;
        /// <summary>
        /// When true, only cameraNo and cameraType are read; otherwise those two are ignored.
        /// </summary>
        public bool isCamera;
        public int cameraNo;
        /// <summary>
        /// 1 switches the camera on and 2 switches it off.
        /// </summary>
        public int cameraType;
        public string? voiceName;
        public string? motionName;
        public bool isLipSync = true;
        /// <summary>
        /// Read only when isLipSync is false; a speaking step resets the face instead.
        /// </summary>
        public int facialNo;
        public string msg = "";
    }
}

using System.Globalization;
using static RoomDate.DirectionId;

namespace RoomDate.Direction;

/// <summary>The running screen directions of a date, at most one of each id, in the date's screen or in one caller's tile.</summary>
public sealed class DirectionManager
{
    public const string TemplateFolder = "RoomDateDirection/";

    /// <summary>These stand in front of a caller's picture in a call.</summary>
    public static readonly List<DirectionId> directionFrontList = [SaturatedLineworkBlack, SaturatedLineworkWhite, ContractCompleted, Magic];

    public Dictionary<DirectionId, RoomDateDirectionBase> objects = [];
    public Main? main;
    public Fade? fade;

    /// <summary>One renderer a screen; nothing fills it, so directions get none.</summary>
    public WorldRenderer?[] screen = [];

    /// <summary>Whether a direction ends by itself, so that a script can wait for it.</summary>
    public static bool IsOneShot(DirectionId directionId) =>
        directionId is (>= FadeIn and <= Flash_Red_White) or (>= Slash and <= BgShake_Handshake) or CharaShake_H or EyeClosure;

    public bool IsExecute(DirectionId directionId) => objects.ContainsKey(directionId);

    /// <summary>
    /// The direction of this id while it runs and can still end itself: one destroyed or hidden with its screen plays its clip no more,
    /// so the clip's end never comes.
    /// </summary>
    public RoomDateDirectionBase? Running(DirectionId directionId) =>
        objects.TryGetValue(directionId, out var direction) && direction != null && direction.SceneObject.ActiveInHierarchy ? direction : null;

    public void Start(Main _main, DirectionId directionId, float time, Color color, bool bBgOnly, float blurSize, int screenNum)
    {
        main = _main;
        fade ??= new Fade();
        fade.main = _main;
        if (IsExecute(directionId)
            || Resources.Load<SceneObject>(TemplateFolder + ((int)directionId).ToString(CultureInfo.InvariantCulture)) is not { } template)
        {
            return;
        }

        var parent = _main.IsVideo
            ? _main.PlaySetting!.roomImageController!.GetDirectionRoot(screenNum, directionFrontList.Contains(directionId))
            : _main.uiController?.roomDirectionRoot;
        var made = BehaviourBase.Instantiate(template, parent);
        if (made.GetComponent<RoomDateDirectionBase>() is not { } direction)
        {
            EngineObject.Destroy(made);
            return;
        }

        made.SetActive(true);
        direction.Init(directionId, time, color, bBgOnly, blurSize, _main, screen.ElementAtOrDefault(screenNum), screenNum, fade);
        direction.OnFinished = OnFinished;
        objects[directionId] = direction;
    }

    public void End(DirectionId directionId) => OnFinished(directionId);

    public void OnFinished(DirectionId directionId)
    {
        if (!objects.Remove(directionId, out var direction))
        {
            return;
        }

        Main.Host.StartRoutine(direction.Finish(() =>
        {
            if (direction != null)
            {
                EngineObject.Destroy(direction.SceneObject);
            }
        }));
    }

    public void EndAll() => objects.Keys.ToList().ForEach(OnFinished);

    /// <summary>The full-screen fade pictures, one a screen, shared by every fade on it.</summary>
    public sealed class Fade
    {
        public const string TemplateName = TemplateFolder + "fade";

        public Main? main;
        public List<FadeData> fades = [];

        public Image? GetImage(int screenNum)
        {
            if (fades.Find(data => data.screenNum == screenNum) is { image: { } found } && found != null)
            {
                return found;
            }

            var root = main is { IsVideo: true }
                ? main.PlaySetting!.roomImageController!.GetDirectionFadeRoot(screenNum)
                : main?.uiController?.roomDirectionRoot;
            if (root == null || Resources.Load<SceneObject>(TemplateName) is not { } template)
            {
                return null;
            }

            var made = BehaviourBase.Instantiate(template, root);
            made.SetActive(true);
            if (made.GetComponentInChildren<Image>() is not { } image)
            {
                return null;
            }

            fades.RemoveAll(data => data.screenNum == screenNum);
            fades.Add(new FadeData { screenNum = screenNum, image = image });
            return image;
        }

        public sealed class FadeData
        {
            public int screenNum;
            public Image? image;
        }
    }
}

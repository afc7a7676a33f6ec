/*
 * Starts, tracks and ends the screen effects of a play. Start loads the template, places it in the
 * layer that Create picks, initialises its effect and records it by id. An effect that has run its
 * course and a script that ends one both arrive at OnFinished, which runs the effect's Finish;
 * only the callback of that routine removes the record and destroys the view. Until then the kind
 * counts as running.
 */
using EngineUtil;
using static MIRLAK.Adv.DirectionId;
using Effect = MIRLAK.Adv.Direction.Object.Base;

namespace MIRLAK.Adv.Direction;

/// <summary>The running screen effects, at most one of each kind. Each is the template "Direction/" and its number.</summary>
public sealed class Manager
{
    private static readonly DirectionId[] directionBgList =
    [
        Rain, HavyRain, Snow, HavySnow, Mist, Smoke_White, Smoke_Black, Flame,
        Particle, Spectral, SaturatedLineworkBlack, SaturatedLineworkWhite, Confetti, ContractCompleted,
    ];

    private static readonly DirectionId[] directionUiList = [Slash, Slash2];

    private readonly Dictionary<DirectionId, Effect> objects = [];
    /// <summary>
    /// A finish can last several frames, during which the effect is still in objects; this keeps a
    /// second End from starting it again.
    /// </summary>
    private readonly HashSet<DirectionId> finishing = [];
    private Main? main;

    /// <summary>Whether it ends by itself.</summary>
    public static bool IsOneShot(DirectionId directionId) => directionId
        is (>= FadeIn and <= Flash_Red_White) or (>= Slash and <= BgShake_Handshake) or (>= WaterMagic and <= Lightning)
        or CharaShake_H or CharaShake_V or EyeClosure or FadeInTime or FadeOutTime;

    /// <summary>True until the effect has finished finishing.</summary>
    public bool IsExecute(DirectionId directionId) => objects.ContainsKey(directionId);

    /// <summary>The view of the effect while it runs: a wait for the effect ends with it.</summary>
    public Effect? Running(DirectionId directionId) => objects.GetValueOrDefault(directionId);

    /// <summary>
    /// A kind that is still running or finishing is left as it is, and the new settings are
    /// dropped. A missing template also starts nothing.
    /// </summary>
    public void Start(Main play, DirectionId directionId, float time, Color color, bool bBgOnly, float blurSize, CharaDisplayPos pos)
    {
        main = play;
        if (IsExecute(directionId) || Resources.Load<SceneObject>($"Direction/{(int)directionId}") is not { } template)
        {
            return;
        }

        var view = Create(template, play.PlaySetting, directionId, bBgOnly);
        if (view.GetComponent<Effect>() is not { } effect)
        {
            EngineObject.Destroy(view);
            return;
        }

        // Init hands over the play, without which the effect's OnStart would not begin its course.
        effect.Init(directionId, time, color, bBgOnly, blurSize, pos, play);
        effect.OnFinished = OnFinished;
        objects[directionId] = effect;
    }

    public void End(DirectionId directionId) => OnFinished(directionId);

    /// <summary>
    /// Goes through a copy of the keys, since finishing takes entries out of the dictionary.
    /// </summary>
    public void EndAll() => objects.Keys.ToList().ForEach(OnFinished);

    public void OnFinished(DirectionId directionId)
    {
        if (!objects.TryGetValue(directionId, out var effect) || !finishing.Add(directionId))
        {
            return;
        }

        // Runs on the play's host and not on the effect, whose own view the callback switches off
        // and destroys.
        main?.routineHost.StartRoutine(effect.Finish(() =>
        {
            objects.Remove(directionId);
            finishing.Remove(directionId);

            // Hidden at once, so that it cannot go on, or start, in what is left of the frame.
            effect.SceneObject.SetActive(false);
            EngineObject.Destroy(effect.SceneObject);
        }));
    }

    private static SceneObject Create(SceneObject template, PlaySetting setting, DirectionId directionId, bool bBgOnly)
    {
        // Cinema goes behind the characters only when the script limits it to the background;
        // otherwise it falls through to the common root.
        if ((directionId == Cinema && bBgOnly) || directionBgList.Contains(directionId))
        {
            var behind = BehaviourBase.Instantiate(template, setting.bgManager?.Transform);
            behind.SetLayerRecursively((int)Layer.AdvBg);
            // Cancels the scale of the direct parent: under a parent at 2 the view gets 0.5, and
            // so shows at its own size.
            behind.Transform.LocalScale = Vector3.One / (behind.Transform.Parent?.LocalScale ?? Vector3.One);
            return behind;
        }

        if (directionUiList.Contains(directionId))
        {
            var above = BehaviourBase.Instantiate(template, setting.transUIRoot);
            above.SetLayerRecursively((int)Layer.UI);
            return above;
        }

        return BehaviourBase.Instantiate(template, setting.transDirectionRoot);
    }
}

/*
 * Loads a layered character for a costume code and runs it through a cycle of moods. SetEmote
 * either parks its arguments in the fields, while the object is inactive, or starts Load on the
 * host; OnEnable hands a parked request back to SetEmote. Load goes on into EmoteAnimation, a loop
 * that leaves by itself only when the player is null.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using static EngineUtil.Emote.DevedIdaruvBase;

namespace MIRLAK.Modal.Pickup;

/// <summary>A character in a costume as a layered figure, going through four moods, one every five seconds.</summary>
public sealed class PickupEmote : BehaviourBase
{
    private const float MotionSeconds = 5;

    private static readonly MotionType[] Motions = [MotionType.Nomal, MotionType.Pleased, MotionType.Sad, MotionType.TouchIn];

    private RigPlayer? player;
    private string collectionCode = "";
    private Behaviour? host;

    /// <summary>A request made while the view is hidden waits until it is shown.</summary>
    public void SetEmote(RigPlayer? player, string collectionCode, Behaviour? host)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            (this.player, this.collectionCode, this.host) = (player, collectionCode, host);
            return;
        }

        if (player != null && !string.IsNullOrEmpty(collectionCode))
        {
            DressupSetManager.GetCostumePathByCostumeCode(collectionCode, out var charaId, out var bodyType);
            // The routine belongs to the host rather than to this component, so stopping it is the
            // host's affair; without a host nothing is loaded.
            host?.StartRoutine(Load(player, charaId, bodyType, host));
        }

        // The routine holds its own copies of the arguments, so clearing the fields does not
        // disturb it and keeps the next OnEnable from loading the same character again.
        Reset();
    }

    public void Reset() => (player, collectionCode, host) = (null, "", null);

    public IEnumerator Load(RigPlayer? player, int charaId, int bodyType, Behaviour? host)
    {
        yield return Emote.Loader.LoadCharacter(player, charaId, bodyType, setDefaultWaitAction: true, setDefaultArmMotion: true, ModalPickup.ASSET_TAG);
        yield return EmoteAnimation(charaId, player);
    }

    public IEnumerator EmoteAnimation(int charaId, RigPlayer? player)
    {
        for (var index = 0; player != null; index = (index + 1) % Motions.Length)
        {
            if (MotionPathManager.GetMotionPathFromServerType(Motions[index], charaId) is { } path)
            {
                Play(player, TimelineType.FACIAL, path.fecialPath);
                Play(player, TimelineType.ACTION, path.actionPath);
                Play(player, TimelineType.POSTURE, path.posturePath);
                Play(player, TimelineType.CHANGED_ARM, path.armPattern);
            }

            // The wait stands outside the path check, so a mood without motion data still takes
            // its turn and the loop cannot spin without yielding.
            yield return new WaitForSeconds(MotionSeconds);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (player != null || collectionCode.Length > 0)
        {
            SetEmote(player, collectionCode, host);
        }
    }

    private static void Play(RigPlayer player, TimelineType type, string path)
    {
        if (!string.IsNullOrEmpty(path))
        {
            PlayTimeLineByOrderType(player, type, path);
        }
    }
}

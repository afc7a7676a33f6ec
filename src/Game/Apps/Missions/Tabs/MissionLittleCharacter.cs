/*
 * Shows a character's picture and plays the clip that goes with its pose, with reactions run as
 * routines that end in the waiting pose. Enabling the view calls LoadChara, which settles the
 * character in static fields and loads its sprites, from which PlayAnimation then picks. Taps and
 * PlayReceive share one routine handle, so starting either reaction stops the one before it.
 */
using MIRLAK.Data;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneMission;

/// <summary>The daily board's little character: it waits, answers a tap in two steps, and cheers when the gauge pays out.</summary>
public sealed class MissionLittleCharacter : UIBase
{
    public const int maxCharaId = 12;

    private const string PicturesPath = "Mission/Mission_Chara_Reaction_LittleChara_";
    private const string ReceiveClip = "Mission_Chara_Action_Receive";

    /// <summary>The character shown, shared by every such view: a random one stays until the player's set character changes.</summary>
    private static int prevSetCharaId = -1;
    /// <summary>
    /// Below zero means none has been chosen yet, which makes the first LoadChara choose.
    /// </summary>
    private static int currentCharaId = -1;

    [Bound] private ClipPlayer? anim;
    [Bound] private Image? imageChara;
    [Bound] private Image? imageText;
    [Bound] private Sprite?[]? spriteTexts;
    [Bound] private PointerRelay? eventTrigger;

    private Sprite[] spriteCharacters = [];
    private Pose tapPose = Pose.TapA;
    private Routine? coTapAnim;

    public enum Pose
    {
        Wait = 0,
        TapA = 1,
        TapB = 2,
        Receive = 3,
        Return = 4,
    }

    /// <summary>0 picks one at random; anything else is held within the cast.</summary>
    public static int GetCharacterId(int setCharaId) => setCharaId switch
    {
        0 => Randomness.Range(1, maxCharaId + 1),
        < 1 => 1,
        > maxCharaId => maxCharaId,
        _ => setCharaId,
    };

    public void LoadChara()
    {
        var id = UserManager.GetCurrentUser()?.set_character_id ?? 1;
        // The stored setting is compared, not the character it led to: with 0 set and 7 drawn, the
        // next load sees 0 again and keeps 7.
        if (currentCharaId < 0 || id != prevSetCharaId)
        {
            currentCharaId = GetCharacterId(id);
            prevSetCharaId = id;
        }

        // Ordinal name order gives each sprite its index, which PlayAnimation matches to the Pose
        // value. The id is padded to two digits, so 7 loads the path ending in 07.
        spriteCharacters = [.. Resources.LoadAll<Sprite>(PicturesPath + currentCharaId.ToString("D2", System.Globalization.CultureInfo.InvariantCulture)).OrderBy(sprite => sprite.Name, StringComparer.Ordinal)];
        PlayAnimation(Pose.Wait);
    }

    public void PlayAnimation(Pose pose)
    {
        // Return shares sprite 0 with Wait. A pose beyond the loaded sprites leaves the picture as
        // it is, but its clip still plays.
        var picture = pose == Pose.Return ? 0 : (int)pose;
        if (pose >= 0 && picture < spriteCharacters.Length)
        {
            SetSprite(imageChara, spriteCharacters[picture]);
        }

        if (anim != null && ClipOf(pose) is { } clip)
        {
            anim.Play(clip);
        }
    }

    public void OnTapChara(PointerEvent pointer)
    {
        // Keeps a tap from cutting the receive clip short; in the pause after that clip a tap can
        // replace the reaction.
        if (anim != null && anim.IsPlayingClip(ReceiveClip))
        {
            return;
        }

        SePlayer.PlaySE(SeId.Tap);
        StopRoutine(coTapAnim);
        coTapAnim = StartRoutine(TapReaction());
    }

    public void PlayReceive()
    {
        StopRoutine(coTapAnim);
        coTapAnim = StartRoutine(ReceiveReaction());
    }

    protected override void OnCreate()
    {
        if (imageChara != null && eventTrigger == null)
        {
            eventTrigger = imageChara.SceneObject.GetOrAddComponent<PointerRelay>();
            eventTrigger.Clicked = OnTapChara;
        }
        else if (eventTrigger != null)
        {
            eventTrigger.Clicked = OnTapChara;
        }
    }

    protected override void OnEnable() => LoadChara();

    private static string? ClipOf(Pose pose) => pose switch
    {
        Pose.Wait => "Mission_Chara_Action_Loop",
        Pose.TapA or Pose.TapB => "Mission_Chara_Action_Change",
        Pose.Receive => ReceiveClip,
        Pose.Return => "Mission_Chara_Action_Return",
        _ => null,
    };

    private IEnumerator TapReaction()
    {
        PlayAnimation(tapPose);
        // Flipped before the first wait, so a tap that stops this routine midway still gets the
        // other pose.
        tapPose = tapPose == Pose.TapA ? Pose.TapB : Pose.TapA;
        yield return WhilePlaying();
        yield return new WaitForSeconds(1.0f);
        PlayAnimation(Pose.Return);
        yield return WhilePlaying();
        PlayAnimation(Pose.Wait);
    }

    private IEnumerator ReceiveReaction()
    {
        if (anim != null)
        {
            // Every clip goes back to its start, so a payout that interrupts a reaction does not
            // pick up partway through.
            foreach (var state in anim.States)
            {
                state.Time = 0;
            }
        }

        if (spriteTexts is { Length: > 0 } texts)
        {
            SetSprite(imageText, texts[Randomness.Range(0, texts.Length)]);
        }

        PlayAnimation(Pose.Receive);
        yield return WhilePlaying();
        yield return new WaitForSeconds(1.0f);
        PlayAnimation(Pose.Return);
        yield return WhilePlaying();
        PlayAnimation(Pose.Wait);
    }

    /// <summary>
    /// Ends at once when there is no player, which leaves the one second pause to space the poses.
    /// </summary>
    private IEnumerator WhilePlaying()
    {
        while (anim != null && anim.IsPlaying)
        {
            yield return null;
        }
    }
}

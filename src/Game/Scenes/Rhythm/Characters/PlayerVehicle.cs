/*
 * Drives the shared vehicle and the pictures of up to three riders in its seats. Initialize notes
 * the riders' colours, LoadTextures fills the seats, and SetEnableCharacter then shows or hides
 * them. ChangeAnimation turns an order into a clip and, if asked, a move. UpdateTime runs each
 * frame and lets FollowUp lead a finished state to the next, so an attack in the air passes
 * through Descent and JumpDown back to Run.
 */
using MIRLAK.Data;
using static RhythmGame.Character.PlayerState;
using static RhythmGame.EffectUIManager;
using static RhythmGame.NotesManager;

namespace RhythmGame.Character;

/// <summary>What the whole team rides against a boss.</summary>
public sealed class PlayerVehicle : PlayerCharacter
{
    private const string GroundRun = "run";
    private const string AirRun = "run_air";
    private const string Landing = "jump_down";
    private const float AirAttackFrames = 15;

    [Bound] private RawImage imageCharacterLeft = null!;
    [Bound] private RawImage imageCharacterRight = null!;
    [Bound] private RawImage imageCharacterCenter = null!;

    /// <summary>
    /// Each picture with the colour it had at the end of Initialize, which ClearTexColor puts back
    /// after the damage tint.
    /// </summary>
    private (RawImage Image, Color Own)[] riders = [];

    /// <summary>
    /// Members without card data are dropped, so an index here need not match one in charaDatas.
    /// Null if the vehicle was initialized with another kind of parameter.
    /// </summary>
    public override CardDataManager.CharaCardData[]? CharaCard =>
        Members?.Select(member => member.cardData).OfType<CardDataManager.CharaCardData>().ToArray();

    private List<CharacterData>? Members => (initParam as InitializeParamVehicle)?.charaDatas;

    public override IEnumerator Initialize(InitializeParamBase param)
    {
        yield return base.Initialize(param);
        riders = [.. new[] { imageCharacterLeft, imageCharacterCenter, imageCharacterRight }.Select(image => (image, image.Color))];
    }

    public override IEnumerator LoadTextures()
    {
        foreach (var member in Members ?? [])
        {
            // Loads one member at a time. If a picture is missing, the seat keeps what it had and
            // the loop goes on.
            var load = LoadPicture(member.CharaID, member.GetCostumeCode(), "ride", "");
            yield return load;
            if (load.GetAsset<Texture>() is { } texture)
            {
                SeatOf(member.runType)?.Texture = texture;
            }
        }
    }

    public void SetEnableCharacter(RunningCharacterType type, bool enable)
    {
        var seat = SeatOf(type);
        // A seat without a picture stays hidden even when enabled, so LoadTextures has to finish
        // before this is called.
        seat?.SceneObject.SetActive(enable && seat.Texture != null);
    }

    public override void SetAnimationTex(string key)
    {
    }

    public override void SetDamageColor()
    {
        base.SetDamageColor();
        Array.ForEach(riders, static rider => rider.Image.Color = colorDamage);
    }

    public override void ClearTexColor()
    {
        base.ClearTexColor();
        Array.ForEach(riders, static rider => rider.Image.Color = rider.Own);
    }

    /// <summary>
    /// An empty name, as for Avoid_Front or Unknown, tells ChangeAnimation to keep the current
    /// clip. A long attack has no clip of its own: it uses the ground run only when the vehicle is
    /// on the ground and the order is for the bottom lane.
    /// </summary>
    public override string GetAnimationName(PlayerAnimationParam param) => param.state switch
    {
        Run => IsOnGround ? GroundRun : AirRun,
        Jump => "jump",
        Attack or Attack_Double or Attack_Barrage or Attack_Barrage_Finish => param.position == NotesLaneType.Bottom ? "attack_a" : "attack_b",
        Attack_Long => IsOnGround && param.position == NotesLaneType.Bottom ? GroundRun : AirRun,
        Descent => AirRun,
        Damage => "damage",
        Dead => "lose",
        Add => "add",
        JumpDown => Landing,
        _ => "",
    };

    /// <summary>
    /// Frames are sixtieths of a second, so 7 last about 0.12 seconds and the 20 of Descent a third
    /// of a second. In PlayerMovePositionParam, 0 means a free fall.
    /// </summary>
    public override int CalcMoveFrame(PlayerState state) => state switch
    {
        Run => 5,
        Jump or Attack or Attack_Double or Attack_Long or Attack_Barrage or Attack_Barrage_Finish => 7,
        Descent => 20,
        _ => 0,
    };

    public override void ChangeAnimation(PlayerAnimationParam param, bool movePosition)
    {
        // Has to be worked out before the two params shift below: it compares the last two orders,
        // not the new one.
        var isComingDown = MoveParam.IsMoving
            && prevAnimationParam is { position: not NotesLaneType.Bottom } && currentAnimationParam is { position: NotesLaneType.Bottom };
        if (param.state == Run && (!IsOnGround || isComingDown))
        {
            // Replaced before the param is stored, so that the record, the clip and the move agree
            // on Descent.
            param.state = Descent;
        }

        (prevAnimationParam, currentAnimationParam) = (currentAnimationParam, param);
        // A clip that is already set is not started again: going from Run in the air to Descent,
        // "run_air" simply plays on.
        if (GetAnimationName(param) is not "" and var name && name != currentSetAnimationStateName)
        {
            PlayAnimation(name, 0);
        }

        if (movePosition)
        {
            MoveAsOrdered(param);
        }
    }

    public override void UpdateTime(float deltaTime)
    {
        // Moves first, so that FollowUp sees in the same frame that a move has ended.
        UpdateMove(deltaTime);
        FollowUp(!MoveParam.IsMoving, IsEndedCurrentStateAnimation());
        UpdateDamageColor();
    }

    /// <summary>
    /// States without a case, such as Run, Attack_Barrage and Dead, last until another order comes.
    /// </summary>
    private void FollowUp(bool isStill, bool hasEnded)
    {
        switch (GetCurrentPlayerState())
        {
            case Jump when isStill && hasEnded:
            // In the air an attack waits for 15 frames of its clip and not for the clip's end; on
            // the ground, the case below waits for the end.
            case Attack or Attack_Double or Attack_Barrage_Finish when !IsOnGround && isStill && HasPlayedFrames(AirAttackFrames):
                Order(Descent, NotesLaneType.Bottom);
                break;
            case Attack or Attack_Double or Attack_Barrage_Finish when IsOnGround && hasEnded:
            case JumpDown or Add when hasEnded:
                Order(Run, currentPlayerHeight);
                break;
            // A long attack that lands changes only its clips, from "run_air" through "jump_down"
            // to "run". The state stays Attack_Long, because an order would end the hold.
            case Attack_Long when isStill && IsOnGround && currentSetAnimationStateName == AirRun:
                PlayAnimation(Landing, 0);
                break;
            case Attack_Long when isStill && IsOnGround && currentSetAnimationStateName == Landing && hasEnded:
                PlayAnimation(GroundRun, 0);
                break;
            case Damage when isStill && hasEnded:
                Order(Run, NotesLaneType.Bottom);
                break;
            case Descent when isStill:
                Order(JumpDown, currentPlayerHeight);
                break;
        }
    }

    private RawImage? SeatOf(RunningCharacterType slot) => slot switch
    {
        RunningCharacterType.Left => imageCharacterLeft,
        RunningCharacterType.Center => imageCharacterCenter,
        RunningCharacterType.Right => imageCharacterRight,
        _ => null,
    };

    /// <summary>Adds the members who ride.</summary>
    public sealed class InitializeParamVehicle : InitializeParamBase
    {
        public List<CharacterData> charaDatas = [];
    }
}

/*
 * Draws the parts of the charm game that change on screen, and leaves the rules to the step
 * classes and MinigameData. Charm pictures share one base: Init hands over the sprites and
 * remembers the resting look, SetSpell chooses a picture, a success or failure clip plays, and
 * InitAnimation brings the resting look back. Marks of the circle add their own clips and a hit
 * test for the finger. The clock and the counter keep no state and redraw from what each call
 * passes in. Bound components may be null, in which case the effect is skipped.
 */
using MIRLAK.Localize;

namespace MIRLAK.SceneWeekQuest.Game;

/// <summary>One charm picture: a bubble of the order, or (derived) a mark of the circle.</summary>
public class SpellText : UIBase
{
    [Bound] protected ClipPlayer? anim;
    [Bound] protected Image? imageSpell;

    protected Sprite[] spriteSpells = [];
    protected Color imageColorDefault = Color.White;
    protected Vector2 imagePosDefault;

    public int SpellNo { get; private set; }

    /// <summary>
    /// False when no player is bound, so a wait on this ends at once instead of hanging.
    /// </summary>
    public bool IsAnimation => anim != null && anim.IsPlaying;

    /// <summary>
    /// Call before SetSpell and InitAnimation, and while the image is at rest: the colour and
    /// position it has now become the ones InitAnimation restores.
    /// </summary>
    public void Init(Sprite[] pictures)
    {
        spriteSpells = pictures;
        if (imageSpell != null)
        {
            imageColorDefault = imageSpell.Color;
            imagePosDefault = imageSpell.RectTransform.AnchoredPosition;
        }
    }

    /// <summary>
    /// The number is kept even when it is out of range for the sprites; the image then goes on
    /// showing its previous picture.
    /// </summary>
    public void SetSpell(int no)
    {
        SpellNo = no;
        if (imageSpell != null && no >= 0 && no < spriteSpells.Length)
        {
            imageSpell.Sprite = spriteSpells[no];
        }
    }

    /// <summary>
    /// Stops the clip first, so that it can't write over the values set after it. Scale goes back
    /// to one, not to a remembered value.
    /// </summary>
    public void InitAnimation()
    {
        anim?.Stop();
        if (imageSpell != null)
        {
            imageSpell.Color = imageColorDefault;
            imageSpell.RectTransform.AnchoredPosition = imagePosDefault;
            imageSpell.RectTransform.LocalScale = Vector3.One;
        }
    }

    public virtual void PlaySuccess() => anim?.Play("Minigame_Balloon_SpellSuccess");

    public virtual void PlayFailure() => anim?.Play("Minigame_Balloon_SpellFailure");
}

/// <summary>A mark of the magic circle; its collision picture is where a finger counts as on it.</summary>
public sealed class CircleSpellObj : SpellText
{
    [Bound] private Graphic? imageCollision;

    public override void PlaySuccess() => anim?.Play("Minigame_MagicCircle_SpellSuccess");

    public override void PlayFailure() => anim?.Play("Minigame_MagicCircle_SpellFailure");

    public void PlaySuccessOut() => anim?.Play("Minigame_MagicCircle_SpellSuccess_Out");

    public bool IsTouch(Vector3 worldPoint)
    {
        if (imageCollision == null)
        {
            return false;
        }

        // Corner 0 serves as the lower left and corner 2 as the upper right, which holds for an
        // unrotated rectangle. Edges count as touched, and Z is ignored.
        Span<Vector3> corners = stackalloc Vector3[4];
        imageCollision.RectTransform.GetWorldCorners(corners);
        return corners[0].X <= worldPoint.X && corners[0].Y <= worldPoint.Y && corners[2].X >= worldPoint.X && corners[2].Y >= worldPoint.Y;
    }
}

/// <summary>One layout of the circle: an anchor for each of its marks.</summary>
public sealed class CircleRoot : BehaviourBase
{
    [Bound] public Transform[] transforms = [];
}

/// <summary>A life.</summary>
public sealed class HpObj : UIBase
{
    [Bound] private ClipPlayer? anim;

    public void BreakAnimation() => anim?.Play("Minigame_HP_Break");
}

/// <summary>The challenge's clock: seconds left, a gauge that fills as they go, and a hand that goes round.</summary>
public sealed class TimerObj : UIBase
{
    [Bound] private Image? imageGauge;
    [Bound] private Transform? transHand;
    [Bound] private Label? textTime;

    public void Set(float seconds)
    {
        // Halves round to the even number: 2.5 shows 2 and 3.5 shows 4. Under half a second shows
        // 0 though time remains.
        SetText(textTime, string.Format(LocalizeManager.Get("WEEKQUEST_GAME_REMAINING"), (int)Math.Round(seconds, MidpointRounding.ToEven)));
        // The share of time used up: with a ChallengeTime of 10 and 4 seconds left it is 0.6,
        // which turns the hand to -216 degrees, clockwise.
        var fill = (MinigameData.ChallengeTime - seconds) / MinigameData.ChallengeTime;
        imageGauge?.FillAmount = fill;
        if (transHand != null)
        {
            var euler = transHand.LocalEulerAngles;
            transHand.LocalEulerAngles = euler with { Z = fill * -360 };
        }
    }
}

/// <summary>How many challenges are still to play.</summary>
public sealed class SpellCount : UIBase
{
    [Bound] private Label? textTitle;
    [Bound] private Label? textCurrentNum;
    [Bound] private Label? textMaxNum;

    public void SetCount(MinigameData data)
    {
        SetText(textCurrentNum, $"{MinigameData.MaxChallengeCount - data.CurrentChallengeCount}");
        SetText(textMaxNum, string.Format(LocalizeManager.Get("WEEKQUEST_GAME_SPELLCOUNT_COUNT"), "3"));
    }

    protected override void OnCreate() => SetText(textTitle, LocalizeManager.Get("WEEKQUEST_GAME_SPELLCOUNT_TITLE"));
}

/// <summary>The count back into the game after a pause.</summary>
public sealed class CountdownObj : UIBase
{
    [Bound] private ClipPlayer? anim;
    [Bound] private Label? text0;
    [Bound] private Label? text1;
    [Bound] private Label? text2;
    [Bound] private Label? text3;

    /// <summary>
    /// Yields until the clip ends, or finishes at once if there is no player or the clip does not
    /// start. The player is tested again on each check because it may be destroyed during the wait.
    /// </summary>
    public IEnumerator PlayAnimation()
    {
        if (anim != null && anim.Play())
        {
            yield return new WaitWhile(() => anim != null && anim.IsPlaying);
        }
    }

    protected override void OnCreate()
    {
        SetText(text0, LocalizeManager.Get("WEEKQUEST_GAME_COUNTDOWN_0"));
        SetText(text1, LocalizeManager.Get("WEEKQUEST_GAME_COUNTDOWN_1"));
        SetText(text2, LocalizeManager.Get("WEEKQUEST_GAME_COUNTDOWN_2"));
        SetText(text3, LocalizeManager.Get("WEEKQUEST_GAME_COUNTDOWN_3"));
    }
}

/// <summary>The sheep who mixes the charms, and cheers or sulks at how they went.</summary>
public sealed class SheepObj : UIBase
{
    [Bound] private Animator? animator;

    /// <summary>
    /// The member names are themselves the animator's state names, passed on through ToString, so
    /// renaming one here breaks its animation.
    /// </summary>
    public enum Kind
    {
        Sheep_Mix = 0,
        Sheep_Success = 1,
        Sheep_Failure = 2,
    }

    public void PlayAnimation(Kind kind) => animator?.Play(kind.ToString());

    public void PlayWait() => PlayAnimation(Kind.Sheep_Mix);

    public void PlaySuccess() => PlayAnimation(Kind.Sheep_Success);

    public void PlayFailure() => PlayAnimation(Kind.Sheep_Failure);

    public void SetAnimatorEnable(bool flag) => SetEnable(animator, flag);

    protected override void OnCreate() => PlayWait();
}

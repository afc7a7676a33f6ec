/*
 * Plays the banner's entry and exit clips and reports when each is over. PlayAnimation notes the
 * clip and the callback, and OnFrame watches until that clip no longer plays. SetMessage and
 * SetCutInImage only fill in the content, so they belong before the entry.
 */
namespace RhythmGame.UI;

/// <summary>The banner that warns of a boss's attack.</summary>
public sealed class BossCutInUI : Behaviour
{
    [Bound] private ClipPlayer animationMain = null!;
    [Bound] private SceneObject rootObjects = null!;
    [Bound] private RawImage imageCutInCharacter = null!;
    [Bound] private SceneObject rootBarrageTextBase = null!;
    [Bound] private SceneObject rootAttackTextBase = null!;
    [Bound] private Label textCutIn = null!;

    /// <summary>
    /// Null when no clip is being watched.
    /// </summary>
    private string? currentPlayAnimationName;
    private Action? onEndAnimationAction;

    public enum MessageType
    {
        Attack = 0,
        Barrage = 1,
    }

    public void PlayAnimation(bool isFadeIn, Action? onEnd)
    {
        rootObjects.SetActive(true);
        currentPlayAnimationName = isFadeIn ? "BossCutin_In" : "BossCutin_Out";
        // Replaces the callback of a clip that is still running, which is then not called.
        onEndAnimationAction = onEnd;
        animationMain.Play(currentPlayAnimationName);
    }

    public void SetMessage(MessageType type, string msg)
    {
        rootAttackTextBase.SetActive(type == MessageType.Attack);
        rootBarrageTextBase.SetActive(type == MessageType.Barrage);
        textCutIn.Text = msg;
    }

    public void SetCutInImage(Texture? texture) => imageCutInCharacter.Texture = texture;

    public void SetPauseFlg(bool flag) => animationMain.SetSpeed(flag ? 0 : 1);

    /// <summary>
    /// Keeps the banner visible if PlayAnimation was called before the start, and hides it
    /// otherwise.
    /// </summary>
    protected override void OnStart() => rootObjects.SetActive(currentPlayAnimationName is not null);

    protected override void OnFrame()
    {
        if (currentPlayAnimationName is not null && !animationMain.IsPlayingClip(currentPlayAnimationName))
        {
            // Forgotten first, since the callback may start the next clip.
            currentPlayAnimationName = null;
            onEndAnimationAction?.Invoke();
        }
    }
}

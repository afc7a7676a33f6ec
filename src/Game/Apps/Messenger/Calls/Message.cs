/*
 * Joins a balloon on the call screen to the story's message engine. Init must come before
 * StartMessage, which shows the balloon, fades it in, starts the sound wave and waits while the
 * engine plays the text. DeleteAdvMessage releases the engine's side when the call ends.
 */
using MIRLAK.SceneTouch.UI;

namespace MIRLAK.Phone;

/// <summary>One balloon of a call, which the story's message engine types into, with a sound wave that moves while a voice plays.</summary>
public sealed class Message : UIBase
{
    private const float FadeInTime = 0.25f;

    [Bound] public TouchMessageBoxUI? messageBox;
    [Bound] public UI.EmojiText? textMessage;
    [Bound] public RawImage? imageCharaIcon;
    [Bound] public SceneObject? goSoundWaveOn;
    [Bound] public SceneObject? goSoundWaveOff;
    [Bound] public SceneObject? goNext;

    private Adv.Message? advMessage;
    private Routine? coSoundWave;

    public void Init(Adv.Main main) => advMessage = new Adv.Message(main, messageBox);

    public IEnumerator StartMessage(string text, bool bNextSelect, bool bPlayTapSe)
    {
        SceneObject.SetActive(true);
        AlphaTween.Begin(SceneObject, 0, 1, FadeInTime);
        if (goSoundWaveOn != null && goSoundWaveOff != null)
        {
            // Each line restarts the wave, so the old loop is stopped first; otherwise two would
            // run at once.
            StopRoutine(coSoundWave);
            coSoundWave = StartRoutine(SoundWave(goSoundWaveOn, goSoundWaveOff));
        }

        messageBox?.IsPlayMessageSound = false;
        SetActive(goNext, true);
        // After DeleteAdvMessage the balloon still appears, but no text is played until Init is
        // called again.
        if (advMessage is not null)
        {
            // A line that a choice answers stays up while the player chooses.
            yield return advMessage.PlayMessage("", text, null, null, true, bNextSelect, bPlayTapSe, 0, !bNextSelect);
        }

        // The next mark goes when a choice follows, since the choice and not a tap leads on.
        SetActive(goNext, !bNextSelect);
    }

    public void DeleteAdvMessage()
    {
        advMessage?.Destroy();
        advMessage = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The wave never ends by itself. Hiding the balloon stops it and puts the still picture
        // back for the next showing.
        StopRoutine(coSoundWave);
        coSoundWave = null;
        SetActive(goSoundWaveOn, false);
        SetActive(goSoundWaveOff, true);
    }

    private static IEnumerator SoundWave(SceneObject on, SceneObject off)
    {
        while (true)
        {
            var speaking = Sound.Manager.isPlayVoice();
            on.SetActive(speaking);
            off.SetActive(!speaking);
            yield return null;
        }
    }
}

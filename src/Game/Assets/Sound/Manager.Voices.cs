namespace Sound;

public partial class Manager
{
    private static bool isLoadVoice;

    public static bool IsLoadVoice => isLoadVoice;

    public static SoundSource CurrentVoiceSource => CueSoundManager.Voice;

    /// <summary>Fetches the voice and plays it; one that cannot be fetched is left out in silence.</summary>
    public static void PlayVoice(string? id, bool isOverlap = false)
    {
        if (!string.IsNullOrEmpty(id))
        {
            StartRoutineByInstance(FetchAndPlayVoice(id, isOverlap));
        }
    }

    /// <summary>Plays a voice of the sheet that is bound already.</summary>
    public static void PlayVoice(string id, Waveform? clip, bool isOverlap, bool bDestroyIfFinished)
    {
        StopVoice();
        CurrentVoiceSource.Play(id);
    }

    public static void StopVoice()
    {
        for (int no = 0; no < CueSoundManager.VoiceNum; no++)
        {
            CueSoundManager.GetVoice(no).StopAll(0);
        }
    }

    public static bool isPlayVoice() => IsPlayVoice(CurrentVoiceSource.GetCurrentCueName());

    public static bool IsPlayVoice(string voiceId) => CurrentVoiceSource.GetPlayback(voiceId, out _);

    /// <summary>Has no effect: a voice plays on.</summary>
    public static void PauseVoice()
    {
    }

    /// <inheritdoc cref="PauseVoice"/>
    public static void UnpauseVoice()
    {
    }

    private static IEnumerator FetchAndPlayVoice(string id, bool isOverlap)
    {
        // Voices wait while one loads: the flag goes however the load ends.
        isLoadVoice = true;
        try
        {
            bool isLoaded = false;
            yield return CueSoundManager.LoadVoiceQueSheet(id, () => isLoaded = true);
            if (isLoaded)
            {
                if (!isOverlap)
                {
                    CurrentVoiceSource.StopAll(0);
                }

                CurrentVoiceSource.Play(id);
            }
        }
        finally
        {
            isLoadVoice = false;
        }
    }
}

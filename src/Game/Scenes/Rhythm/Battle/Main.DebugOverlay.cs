using System.Globalization;
using static RhythmGame.NotesManager;

namespace RhythmGame;

/// <summary>The overlay of a battle started from the debug menu: the three clocks each frame, and a line for every judgement.</summary>
public sealed partial class Main
{
    [Bound] private DebugUI.InGameDebugMenu? inGameDebugMenu;

    private bool IsDebugOverlayShown => inGameDebugMenu is { } overlay && overlay.SceneObject.ActiveSelf;

    private void ShowDebugOverlay() => inGameDebugMenu?.SceneObject.SetActive(true);

    private void UpdateDebugOverlay()
    {
        if (IsDebugOverlayShown)
        {
            inGameDebugMenu!.SetGameTimers(elapsedTime, notesManager.timer, MusicTime, offsetTime);
        }
    }

    private void LogToDebugOverlay(OnBeatNotesResult result)
    {
        if (IsDebugOverlayShown)
        {
            inGameDebugMenu!.AddLog(string.Format(
                CultureInfo.InvariantCulture, "{0:F3} {1} {2} {3:+0.000;-0.000}", elapsedTime, result.resultType, result.timing, result.resultTimeDiff));
        }
    }

    /// <summary>The overlay keeps to the song: what follows its end goes without it.</summary>
    private void HideDebugOverlayAfter(State left)
    {
        if (left == State.GameEnd)
        {
            inGameDebugMenu?.SceneObject.SetActive(false);
        }
    }
}

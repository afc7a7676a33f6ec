/*
 * Follows a calibrated tap timing from the result dialog to the notes of a song, and checks the
 * dialog's reset button. The first test calls the dialog's private OnKeep by reflection, reads the
 * preferences that the song's Main uses and lays out a one-note chart with them. The second opens
 * the real dialog and presses Reset with pointer events, then checks the label and the sounds. The
 * timing lives in the shared save, so Dispose restores it.
 */
using System.Globalization;
using System.Reflection;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using EngineUtil.CueSound;
using MIRLAK.Modal;
using MIRLAK.Option.Modal;
using MIRLAK.Util.Sound;
using UI;
using RhythmGame;
using static RhythmGame.MusicScoreSO;

namespace Hexmoor.Game.Tests.Options;

// The timing that the calibration keeps is the one by which the next song lays out its notes.
public sealed class TapTimingTests : FrameworkTest
{
    /// <summary>
    /// The number is enough here, as OnKeep changes the timing within the current user data and
    /// Dispose writes it back to the same field.
    /// </summary>
    private readonly float saved = SaveData.Instance.userData.BattleTapTiming;

    public override void Dispose()
    {
        SaveData.Instance.userData.BattleTapTiming = saved;
        base.Dispose();
    }

    [Theory]
    [InlineData(0.3, 1300)]
    [InlineData(-0.5, 500)]
    public void AKeptTimingMovesTheNextSongsNotes(double kept, int expectedMilliseconds)
    {
        var result = new SceneObject("TimingResult").AddComponent<ModalTimingResult>();
        var shown = new SceneObject("Num").AddComponent<Label>();
        shown.Text = kept.ToString("0.0", CultureInfo.CurrentCulture);
        // The dialog is built bare, without its markup, so its private label field has to be
        // filled by hand before OnKeep can take the timing from the text.
        typeof(ModalTimingResult).GetField("textNum", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(result, shown);
        typeof(ModalTimingResult).GetMethod("OnKeep", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(result, null);

        // What the song reads when it loads its chart.
        var preferences = (UserData)typeof(Main).GetProperty("Preferences", BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null)!;
        Assert.Equal((float)kept, preferences.BattleTapTiming, 3);

        var notes = new SceneObject("Notes").AddComponent<NotesManager>();
        var chart = new MusicScoreSO { paramList = [new Param { msec = 1000, topLaneNotesType = (int)NotesType.Normal }] };
        // The offset is passed in milliseconds: 0.3 becomes 300, which moves the note at 1000 to
        // 1300, or 1.3 seconds. One MoveNext runs the routine to its first pause, by which time
        // the note must be laid out.
        notes.LoadMusicScoreAsync(chart, 0, new MasterBattleStage.List(), preferences.BattleTapTiming * 1000, false, false).MoveNext();
        Assert.Equal(expectedMilliseconds / 1000f, Assert.Single(notes.NotesDataList).time, 3);
    }

    [Fact]
    public void ResettingTheResultShowsNoOffsetWithTheCancelSoundAlone()
    {
        CueSheets.Add("SE", [.. new[] { "common001_tz2", "common005" }.Select(name => new Cue(0, name, new PackedWaveform(1024, 1, 3 * 1024, new byte[3 * PackedWaveform.ChannelPacketBytes])))]);
        CueSoundManager.Reset();
        // Opened with 0.4, so that the "0" expected at the end can come only from the reset.
        var dialog = ModalManager.OpenTapTimingResultModal("0.4", null)!;
        Step(60);
        var reset = dialog.GetComponentsInChildren<TextButton>(includeInactive: true).Single(button => button.SceneObject.Name == "Reset");
        // The press point is taken after the steps above, when the dialog has had time to reach
        // its place. Down and up at the same point make one click.
        var press = reset.RectTransform.ScreenRect().Center;
        Mouse(InputEventKind.PointerDown, press);
        Mouse(InputEventKind.PointerUp, press);
        Step();

        var shown = (Label)typeof(ModalTimingResult).GetField("textNum", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(dialog)!;
        Assert.Equal("0", shown.Text);
        Assert.True(SePlayer.IsPlaying(SeId.Cancel));
        Assert.False(SePlayer.IsPlaying(SeId.Select));
    }
}

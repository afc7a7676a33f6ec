/*
 * Runs a hand-operated test screen for effects and widgets. On start it shows a localized
 * greeting, gives one button a press and a long-press message, and fills a list of a thousand
 * rows. The list shares a few fields: a scroll controller asks ShowRow for a label as a row enters
 * and returns it to the pool as the row leaves. Small private methods drive the fades, filters and
 * note panel.
 */
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Localize;
using UI;

namespace Test;

/// <summary>A test scene that tries the framework's effects and widgets by hand.</summary>
public sealed class WorkshopScene : SceneBase
{
    public const SceneId Id = (SceneId)100;

    private const int RowCount = 1000;
    private const float RowPitch = 72;
    private const float TrailAmount = 0.85f;
    private const float FadeSeconds = 0.3f;

    [Bound] private Camera sceneryCamera = null!;
    [Bound] private SepiaPipeline sepia = null!;
    [Bound] private MotionBlurPipeline motionBlur = null!;
    [Bound] private ScrollView list = null!;
    [Bound] private SceneObject rowTemplate = null!;
    [Bound] private Label poolText = null!;
    [Bound] private EmojiText message = null!;
    [Bound] private ButtonExtention holdButton = null!;
    [Bound] private AnimationInOut note = null!;

    private ObjectPool<Label> rows = null!;
    private LazyScrollController? lazyList;

    protected override void OnStart()
    {
        Say("WORKSHOP_GREETING");
        UIBase.SetButtonOnPressInitListener(holdButton, () => Say("WORKSHOP_PRESSED"));
        UIBase.SetButtonOnLongPressListener(holdButton, () => Say("WORKSHOP_HELD"));
        FillList();
    }

    protected override void OnDestroy()
    {
        // The controller is null until FillList has run, so a scene destroyed before its start
        // skips this.
        lazyList?.Dispose();
        base.OnDestroy();
    }

    private void OpenAnnexe() => Fade.Out(FadeSeconds, () => SceneManager.LoadAsync(WorkshopAnnexeScene.Id, bAdditive: true, bActive: true));

    private void Turn() => ScreenManager.ChangeRotate(!ScreenManager.IsPoartrait);

    private void DrawCurtains() => MaskFade.FadeOut(() => MaskFade.FadeIn());

    private void SetBlur(bool on)
    {
        if (on)
        {
            CameraBlur.Instance?.SetEnable();
        }
        else
        {
            CameraBlur.Instance?.SetDisable(immidiate: true);
        }
    }

    private void SetSepia(bool on) => sepia.bEnable = on;

    private void SetMotionBlur(bool on) => motionBlur.blurAmount = on ? TrailAmount : 0;

    // Every scene load and every end of the blur switches the camera's filters off.
    protected override void OnLateFrame() => sceneryCamera.PostProcessing |= sepia.IsActive || motionBlur.IsActive;

    private void OpenNote()
    {
        BlurCanvas.In();
        // The note must be shown before In: on a hidden object the operation would finish at once
        // and no clip would play.
        SetActive(note, true);
        note.In();
    }

    private void CloseNote()
    {
        BlurCanvas.Out();
        // Hiding waits for the out clip's end, since hiding stops a clip. If OpenNote runs
        // meanwhile, In drops this operation, so the callback never runs and the note stays
        // visible.
        note.Out(() => SetActive(note, false));
    }

    private void Say(string key) => message.Text = LocalizeManager.Get(key);

    private void FillList()
    {
        rows = new ObjectPool<Label>(rowTemplate);
        // The full height, 1000 × 72 = 72000, is set up front, so the scroll range does not depend
        // on which rows have labels.
        list.Content!.Height = RowCount * RowPitch;
        lazyList = new LazyScrollController(list, RowPitch, RowPitch, bReuseItem: true);
        lazyList.SetItem([.. Enumerable.Range(0, RowCount).Select(DescribeRow)]);
        lazyList.OnScrollValueChanged(Vector2.Zero);
    }

    /// <summary>
    /// Rows run downwards from 0: index 3 sits at -216.
    /// </summary>
    private LazyScrollItem DescribeRow(int index) => new()
    {
        pos = new Vector3(0, -index * RowPitch, 0),
        size = new Vector2(0, RowPitch),
        onEnter = position => ShowRow(index, position),
        onExit = row => rows.Return(row as Label),
    };

    private Label ShowRow(int index, Vector3 position)
    {
        var row = rows.Get(list.Content);
        // A pooled label may come from another row, so its height, name and text are all set
        // again; X is kept.
        row.RectTransform.AnchoredPosition = row.RectTransform.AnchoredPosition with { Y = position.Y };
        row.Name = $"Seat{index + 1}";
        row.Text = string.Format(LocalizeManager.Get("WORKSHOP_SEAT"), index + 1);
        poolText.Text = string.Format(LocalizeManager.Get("WORKSHOP_POOL"), RowCount, rows.All.Count);
        return row;
    }
}

/*
 * Keeps a movie's two sliders in step with its player and turns a drag on them into a seek. Each
 * frame, once the player is ready, OnFrame writes the loaded and played shares to the sliders and
 * then fades the bar in or out. Listen routes presses and drags to the played slider; while one
 * lasts, bProgressDragging keeps OnFrame from moving that slider, and Release seeks the player.
 * SetPlayer has to supply a player before the bar follows anything.
 */
namespace MIRLAK.Common.Movie;

/// <summary>A movie's position and how much of it has arrived. It can be dragged, and fades when left alone.</summary>
public class SeekBar : UIBase
{
    private const float ShownSeconds = 5;
    private const float FadeSeconds = 0.5f;

    /// <summary>
    /// Gets the slider's share from 0 to 1, not seconds, on press, on each drag move and on
    /// release.
    /// </summary>
    public Action<float>? OnSeek;

    [Bound] private CanvasGroup? canvasGroup;
    [Bound] private PointerRelay? eventTriggerOn;
    [Bound] private PointerRelay? eventTriggerSeek;
    [Bound] private PointerRelay? eventTriggerHandle;
    [Bound] private Slider? sliderLoaded;
    [Bound] private Slider? sliderRegenerated;

    private VideoPlayer? mediaPlayer;
    private bool bProgressDragging;
    private float visibleTime;

    /// <summary>Set it to have the bar appear.</summary>
    public bool OnRequest { get; set; }

    public bool IsDisableAutoOut { get; set; }

    public double StartTime { get; set; }

    /// <summary>0 means the movie's own end.</summary>
    public double EndTime { get; set; }

    private float Played => sliderRegenerated != null ? sliderRegenerated.NormalizedValue : 0;

    /// <summary>
    /// In seconds: a start of 10 and an end of 40 give 30. Without an end or a player it is zero or
    /// less, which OnFrame must not divide by.
    /// </summary>
    private double SpanLength => (EndTime > 0 ? EndTime : mediaPlayer?.Duration ?? 0) - StartTime;

    public void SetPlayer(VideoPlayer? mediaPlayer) => this.mediaPlayer = mediaPlayer;

    public void SetSliderLoaded(float value) => sliderLoaded?.NormalizedValue = value;

    public void SetSliderRegenerated(float value) => sliderRegenerated?.NormalizedValue = value;

    protected override void OnCreate()
    {
        eventTriggerOn?.Pressed = _ => OnRequest = true;
        Listen(eventTriggerSeek);
        Listen(eventTriggerHandle);
    }

    protected override void OnFrame()
    {
        // A request made before the player is ready stays set, as only Fade clears it.
        if (mediaPlayer == null || !mediaPlayer.IsReady)
        {
            return;
        }

        if (SpanLength > float.Epsilon)
        {
            // A movie that is ready has arrived whole.
            SetSliderLoaded((float)((mediaPlayer.Duration - StartTime) / SpanLength));
            if (!bProgressDragging)
            {
                // With a span from 10 to 40, a current time of 25 gives 15 / 30 = 0.5.
                SetSliderRegenerated((float)((mediaPlayer.CurrentTime - StartTime) / SpanLength));
            }
        }

        if (!IsDisableAutoOut && canvasGroup != null)
        {
            Fade(canvasGroup, mediaPlayer.IsStalled || bProgressDragging || OnRequest);
        }
    }

    private void Fade(CanvasGroup group, bool isWanted)
    {
        if (isWanted)
        {
            visibleTime = 0;
            OnRequest = false;
        }
        else if (group.Alpha >= 1)
        {
            // Counts only at full opacity. Once past ShownSeconds it keeps its value while the bar
            // fades, so the fade runs to 0 until something wants the bar again.
            visibleTime += Time.UnscaledDelta;
        }

        var step = Time.UnscaledDelta / FadeSeconds;
        group.Alpha = Math.Clamp(group.Alpha + (visibleTime > ShownSeconds ? -step : step), 0, 1);
    }

    private void Listen(PointerRelay? area)
    {
        if (area == null)
        {
            return;
        }

        area.Pressed = pointer =>
        {
            // The slider takes the pointer first, so that OnSeek reports the new position.
            sliderRegenerated?.OnPointerDown(pointer);
            MarkDragging();
        };
        area.Released = Release;
        if (area.GetComponent<DragRelay>() is { } drag)
        {
            drag.MayBegin = pointer => sliderRegenerated?.OnPotentialDrag(pointer);
            drag.Moved = Drag;
            drag.Ended = Release;
        }
    }

    private void Drag(PointerEvent pointer)
    {
        sliderRegenerated?.OnDrag(pointer);
        MarkDragging();
    }

    private void MarkDragging()
    {
        bProgressDragging = true;
        OnSeek?.Invoke(Played);
    }

    private void Release(PointerEvent pointer)
    {
        bProgressDragging = false;
        if (mediaPlayer != null)
        {
            // The inverse of OnFrame's share: 0.5 of a span from 10 to 40 seeks to 25. The player
            // is sought only here, not during the drag.
            mediaPlayer.Seek(StartTime + (SpanLength * Played));
        }

        OnSeek?.Invoke(Played);
    }
}

/*
 * Shows one place of the chosen day as a map pin and passes a tap on it to OnSelect. Init stores
 * the place and its lock state, and draws stars, lock and colours from them; the same pin is
 * filled again when the day changes. PlayUnlock and ResetUnlockAnimation rely on the stored lock
 * state, so Init has to come before them.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneWeekQuest.QuestSelect;

/// <summary>One pin of the map: a place, its stars, and a lock while the day's difficulty of it is closed.</summary>
public sealed class QuestPlaceObj : UIBase
{
    private const string WaitClip = "Redodu_MapPin_Wait";

    private static readonly Color UnlockedBg = Rgb(97, 219, 214);
    private static readonly Color UnlockedText = Rgb(22, 31, 52);
    private static readonly Color LockedBg = Rgb(22, 31, 52);
    private static readonly Color LockedText = Rgb(255, 255, 255);

    [Bound] private Animator? animUnlock;
    [Bound] private SceneObject? goLock;
    [Bound] private PushButton? button;
    [Bound] private SceneObject[] goStars = [];
    [Bound] private Graphic? imageBg;
    [Bound] private Label? textPoint;
    [Bound] private SceneObject? goPinImage;
    [Bound] private ClipPlayer? animButtonSet;
    [Bound] private string locationCode = "";

    private MasterLocation.List? masterLocation;
    private bool bUnlock;
    private WeekQuestMap.Week.Location? location;

    public Action<WeekQuestMap.Week.Location>? OnSelect { get; set; }

    public string LocationCode => locationCode;

    public void Init(WeekQuestMap.Week.Location? location, bool bUnlock)
    {
        (this.location, this.bUnlock) = (location, bUnlock);
        if (location is not null)
        {
            SetStar(location.difficulty_type);
            SetQuestActive(true, bUnlock);
        }
        else
        {
            SetStar(0);
            SetQuestActive(false, false);
        }

        SetButtonListener(button, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            // The place and OnSelect are read at the tap, so a handler assigned after Init still
            // gets called.
            if (this.location is { } place)
            {
                OnSelect?.Invoke(place);
            }
        });
    }

    public void SetStar(int num)
    {
        for (var i = 0; i < goStars.Length; i++)
        {
            // With num 2 the stars at index 0 and 1 are lit; 0 lights none.
            SetActive(goStars[i], i < num);
        }
    }

    public void SetQuestActive(bool active, bool unlock)
    {
        SetActive(imageBg, active);
        SetActive(button, active);
        if (!active)
        {
            // The pin image and the colours keep their last values here; the next active call sets
            // them.
            SetActive(goLock, false);
            return;
        }

        SetActive(goLock, !unlock);
        SetActive(goPinImage, unlock);
        KeepAlpha(imageBg, unlock ? UnlockedBg : LockedBg);
        KeepAlpha(textPoint, unlock ? UnlockedText : LockedText);
    }

    public IEnumerator PlayUnlock()
    {
        SetEnable(animUnlock, true);
        if (animUnlock?.Current is { } state)
        {
            // Rewound first, so that waiting for the whole length matches a run from the start.
            state.Time = 0;
            yield return new WaitForSeconds(state.Length);
        }

        SetEnable(animUnlock, false);
        // Sets lock, image and colours from the stored state again, whatever the clip left behind;
        // it passes active as true, so the pin must hold a place.
        SetQuestActive(true, bUnlock);
    }

    public void ResetUnlockAnimation()
    {
        if (animButtonSet == null)
        {
            return;
        }

        animButtonSet.Stop();
        if (bUnlock)
        {
            animButtonSet.Enabled = false;
            animButtonSet.Enabled = true;
            animButtonSet.Play(WaitClip);
        }
        else
        {
            foreach (var state in animButtonSet.States)
            {
                // A locked pin is rewound and sampled rather than played, which puts it in its
                // starting pose.
                state.Time = 0;
            }

            animButtonSet.Sample();
        }
    }

    protected override void OnCreate()
    {
        masterLocation = ResponseCache.MetaGetData?.GetLocation(locationCode);
        SetText(textPoint, masterLocation?.title ?? "");
        SetEnable(animUnlock, false);
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);

    /// <summary>
    /// Takes red, green and blue from the colour and keeps the alpha that the graphic already has.
    /// </summary>
    private static void KeepAlpha(Graphic? graphic, Color color)
    {
        if (graphic != null)
        {
            graphic.Color = color with { A = graphic.Color.A };
        }
    }
}

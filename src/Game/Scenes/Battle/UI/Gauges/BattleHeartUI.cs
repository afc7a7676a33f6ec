using MIRLAK.Data;

namespace MIRLAK.SceneBattle.UI;

/// <summary>One bonus heart: a share of the extra score that the player takes by touching it before it fades.</summary>
public class BattleHeartUI : UIBase
{
    [Bound] private Label? txt;
    [Bound] private ClipPlayer? anim;
    [Bound] private RectTransform? rect;
    [Bound] private SceneObject? particle1;

    private Func<float>? getTimeFunc;
    private float endTime;
    private int getScore;
    private Action<BattleHeartUI>? endAct;
    private Vector3[] worldCorners = [];

    public bool isTap { get; private set; }

    public int Score => getScore;

    public RectTransform getRect => rect ?? RectTransform;

    /// <summary>The heart's four corners in the world, taken at the first touch test after each set-up.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            if (worldCorners.Length == 0)
            {
                worldCorners = new Vector3[4];
                getRect.GetWorldCorners(worldCorners);
            }

            return worldCorners;
        }
    }

    private static bool IsBattleEffect => SaveData.Instance.userData.IsBattleEffect;

    public void Init(float finishTime, int score, Func<float>? func, Action<BattleHeartUI>? endAction)
    {
        (endTime, getScore, getTimeFunc, endAct, isTap, worldCorners) = (finishTime, score, func, endAction, false, []);
        SetText(txt, score.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture));
        StartRoutine(WaitProc());
        anim?.Play("Heart_In");
        SetActive(particle1, IsBattleEffect);
    }

    /// <summary>A touch: the heart's share goes to the player's score, once.</summary>
    public void Get()
    {
        if (isTap)
        {
            return;
        }

        isTap = true;
        StartRoutine(GettProc());
    }

    public IEnumerator WaitProc()
    {
        while (true)
        {
            if (SceneObject == null || isTap)
            {
                yield break;
            }

            if (BattleSystem.IsBattleFinish)
            {
                endAct?.Invoke(this);
                yield break;
            }

            if (endTime > 0)
            {
                endTime -= Time.Delta;
            }
            else if (anim?.IsPlaying != true)
            {
                break;
            }

            yield return null;
        }

        isTap = true;
        if (anim is not null)
        {
            anim.Play("Heart_Out");
            while (anim.IsPlaying)
            {
                yield return null;
            }
        }

        endAct?.Invoke(this);
    }

    // A heart that goes with its screen before its routine hands it back is live no more, or no later wave could come.
    protected override void OnDestroy()
    {
        BattleHeartRootUI.heartList.Remove(this);
        base.OnDestroy();
    }

    public IEnumerator GettProc()
    {
        ScoreController.player.AddScoreProc(true, getScore);
        if (anim is not null)
        {
            anim.Play(IsBattleEffect ? "Heart_Break" : "Heart_Break2");
            while (anim.IsPlaying)
            {
                if (SceneObject == null)
                {
                    yield break;
                }

                yield return null;
            }
        }

        endAct?.Invoke(this);
    }
}

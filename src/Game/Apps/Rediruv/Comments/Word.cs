/*
 * Draws one master row as a button in the word list. Init fills the view and may be called again
 * with another row, as the list reuses its views. The locked and chosen states are not stored in
 * fields but read from the lock mark and the selection object. OnClick reports an owned word to
 * the window, which answers through SetSelect, and for a locked one opens the how-to-get dialog.
 */
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Rediruv;

/// <summary>One word of the comment window: owned and pickable, or locked with the way to get it.</summary>
public sealed class Word : UIBase
{
    private static readonly string[] casSUFFIX = ["①", "②"];

    [Bound] private Label? m_selectNo;
    [Bound] private Label? m_wordText;
    [Bound] private SceneObject? m_lockMark;
    [Bound] private PushButton? m_button;
    [Bound] private SceneObject? m_selectObject;

    private int m_id;
    private MasterTiktokComment.List? m_master;
    private Action<Word>? m_onChangeValueEvent;
    private bool m_enableDispHowto = true;
    private Action<int>? m_onMoveSceneToGetCollection;

    public bool EnableDispHowto
    {
        set => m_enableDispHowto = value;
    }

    public bool IsSelect => m_selectObject != null && m_selectObject.ActiveSelf;

    public int Id => m_id;

    public MasterTiktokComment.List? Master => m_master;

    /// <summary>
    /// Without a lock mark bound, a word counts as unlocked.
    /// </summary>
    public bool IsLock => m_lockMark != null && m_lockMark.ActiveSelf;

    public void Init(MasterTiktokComment.List row, int selectNo, bool unlock, Action<Word>? onChangeValueEvent, Action<int>? onMoveScene)
    {
        (m_id, m_master, m_onChangeValueEvent, m_onMoveSceneToGetCollection) = (row.tiktok_comment_id, row, onChangeValueEvent, onMoveScene);
        SetText(m_wordText, row.message);
        SetActive(m_lockMark, !unlock);
        SetSelect(selectNo);
    }

    /// <summary>
    /// Takes the place in the choice, counted from 1; 0 hides the mark.
    /// </summary>
    public void SetSelect(int no)
    {
        if (no > 0)
        {
            // A number past the last sign is held to it: 3 gives min(3, 2) - 1 = 1, the second
            // sign.
            SetText(m_selectNo, casSUFFIX[Math.Min(no, casSUFFIX.Length) - 1]);
        }

        SetActive(m_selectObject, no > 0);
    }

    public void OnClick()
    {
        if (!IsLock)
        {
            m_onChangeValueEvent?.Invoke(this);
        }
        else if (m_enableDispHowto)
        {
            // Runs on the scene manager's host, so the wait does not hang on this view.
            SceneManager.StartRoutineByInstance(OpeningHowToGet());
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetButtonListener(m_button, OnClick);
    }

    private IEnumerator OpeningHowToGet()
    {
        yield return TargetAccessManager.WaitRequest(SceneType.Tiktok);
        // Looked up again after the wait, in the master data as it then stands; if the row is
        // gone, no dialog opens.
        if (ResponseCache.MetaGetData?.master_tiktok_comment.list.FindRow(row => row.tiktok_comment_id == m_id) is not { } row)
        {
            yield break;
        }

        RediruvManager.OpenHowToGetRediruvModal(ResponseCache.GetMasterCollection(row.collection_id)?.collection_id ?? row.collection_id,
            TargetAccessManager.Get(SceneType.Tiktok), null, true, 1, () => m_onMoveSceneToGetCollection?.Invoke(row.collection_id));
    }
}

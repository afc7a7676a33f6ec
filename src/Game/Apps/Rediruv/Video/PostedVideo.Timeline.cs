/*
 * Keeps a time-ordered list of comments and effects and shows each when the video reaches it.
 * InitComment builds the list from the stored data; MergeComment, OnClosePostWindow and
 * OnSpawnEffect add to it and call Resort. FireComment, called from OnFrame, handles the next
 * entry and steps on, and RestartTimeline rewinds for another pass. The list, m_commentIndex and
 * m_nextComment must agree: the index points at the next entry, or at the end when that is null.
 * The code also remembers the effect chosen for the effect button and loads its picture.
 */
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using Sound;

namespace Rediruv;

// The comments and effects over the video: built from the store, fired at their times once a pass, and joined by the player's own.
public sealed partial class PostedVideo
{
    [Bound] private CacheObject m_commentCache = new();
    [Bound] private CacheObject m_effectCache = new();
    /// <summary>
    /// Takes the bursts spawned as the player's own; when the timeline replays such an effect, it
    /// comes from m_effectCache instead.
    /// </summary>
    [Bound] private CacheObject m_myEffectCache = new();
    [Bound] private ScrollView? m_timelineScrollRect;
    [Bound] private RawImage? m_selectEffectImage;

    private List<TimelineData> m_commentDataList = [];
    private int m_commentIndex;
    private TimelineData? m_nextComment;
    private int m_selectEffectId;
    private Routine? m_loadEffectImageRoutine;

    /// <summary>
    /// The new entries have m_isFire unset, so a rebuild also forgets what has been shown.
    /// </summary>
    public void InitComment()
    {
        m_commentDataList = [];
        if (m_data?.comment is not { } block)
        {
            m_nextComment = null;
            m_commentIndex = 0;
            return;
        }

        foreach (var comment in block.user_comment.Rows())
        {
            m_commentDataList.Add(new TimelineData
            {
                m_msec = comment.start_msec,
                m_comment = MakeMessage([.. comment.message.Rows().Select(word => word.comment_id)]),
                m_userId = comment.usr_player_id,
            });
        }

        foreach (var effect in block.user_effect.Rows())
        {
            m_commentDataList.Add(new TimelineData { m_msec = effect.start_msec, m_effectId = effect.comment_id, m_userId = effect.usr_player_id });
        }

        foreach (var comment in block.master_comment.Rows())
        {
            m_commentDataList.Add(new TimelineData { m_msec = comment.start_msec, m_comment = comment.message, m_charaId = comment.tiktok_account_id });
        }

        // The sort is stable: entries with equal times keep the order in which they were added,
        // player comments, then effects, then character comments. With times 1200, 300 and 700,
        // the entry at 300 is the first to fire.
        m_commentDataList = [.. m_commentDataList.OrderBy(entry => entry.m_msec)];
        m_commentIndex = 0;
        m_nextComment = m_commentDataList.FirstOrDefault();
    }

    /// <summary>
    /// Each id is looked up by itself. An unknown id gives empty text but keeps its separator, so
    /// two ids of which the second is unknown yield the first word and a trailing space.
    /// </summary>
    public static string MakeMessage(int[] ids) => string.Join(" ", ids.Select(id =>
        ResponseCache.MetaGetData?.master_tiktok_comment.list.FindRow(row => row.tiktok_comment_id == id)?.message ?? ""));

    /// <summary>Adds what the store gained since the timeline was built; the store's lists only grow at their ends.</summary>
    public void MergeComment()
    {
        if (m_data?.comment is not { } block)
        {
            return;
        }

        var (comments, effects) = (block.user_comment ?? [], block.user_effect ?? []);
        // The counts serve as positions in the store's lists: with three player comments here and
        // five stored, Skip(3) leaves the last two. Effects and character comments are kept out of
        // this count by their ids.
        var b = m_commentDataList.Count(entry => entry.m_effectId == 0 && entry.m_charaId == 0 && !string.IsNullOrEmpty(entry.m_comment));
        var c = m_commentDataList.Count(entry => entry.m_effectId > 0);
        if (b >= comments.Length && c >= effects.Length)
        {
            return;
        }

        foreach (var comment in comments.Skip(b).Where(comment => comment != null))
        {
            InsertComment(comment.start_msec, MakeMessage([.. comment.message.Rows().Select(word => word.comment_id)]), comment.usr_player_id, false);
        }

        foreach (var effect in effects.Skip(c))
        {
            InsertEffect(effect.start_msec, effect.comment_id, effect.usr_player_id);
        }

        Resort();
    }

    /// <summary>
    /// Appends without sorting, so the caller has to call Resort afterwards, as MergeComment does;
    /// the same holds for InsertEffect.
    /// </summary>
    public void InsertComment(int msec, string text, int userId, bool isFire) =>
        m_commentDataList.Add(new TimelineData { m_msec = msec, m_comment = text, m_userId = userId, m_isFire = isFire });

    public void InsertEffect(int msec, int effectId, int userId) =>
        m_commentDataList.Add(new TimelineData { m_msec = msec, m_effectId = effectId, m_userId = userId });

    /// <summary>
    /// Returns true when it has moved past an entry, whether or not it showed it, and false when
    /// nothing is due or the pass has run out.
    /// </summary>
    public bool FireComment()
    {
        if (m_nextComment is not { } entry || m_nowMsec < entry.m_msec)
        {
            return false;
        }

        // An entry the player has just made is already on screen and marked, so it is only stepped
        // over.
        if (!entry.m_isFire)
        {
            if (entry.m_effectId > 0)
            {
                m_effectCache.Get<Effect>().Init(entry.m_effectId);
            }
            else
            {
                m_commentCache.Get<Comment>().Init(entry.m_userId, entry.m_charaId, entry.m_comment ?? "", OnOpenProfile, false, m_reccomend);
                m_timelineScrollRect?.VerticalNormalizedPosition = 0;
            }
        }

        entry.m_isFire = true;
        m_commentIndex++;
        m_nextComment = m_commentIndex < m_commentDataList.Count ? m_commentDataList[m_commentIndex] : null;
        return true;
    }

    public void SpwanEffect(int kind, bool mine) => (mine ? m_myEffectCache : m_effectCache).Get<Effect>().Init(kind);

    /// <summary>The comment window's answer: empty when the player closed it without posting.</summary>
    public void OnClosePostWindow(string message, int[]? comments)
    {
        if (!string.IsNullOrEmpty(message) && comments != null && RediruvManager.Instance is { } manager)
        {
            // When this returns false the comment is neither shown nor added, and the limit notice
            // appears instead.
            if (manager.RegistComment(m_movieId, m_nowMsec, comments))
            {
                var me = UserManager.GetCurrentUser()?.id ?? 0;
                m_commentCache.Get<Comment>().Init(me, 0, message, OnOpenProfile, true, m_reccomend);
                // Marked as fired because it was shown just above; RestartTimeline clears the
                // mark, and the comment then appears in its turn.
                m_commentDataList.Add(new TimelineData { m_msec = m_nowMsec, m_comment = message, m_userId = me, m_isFire = true });
                Resort();
                m_timelineScrollRect?.VerticalNormalizedPosition = 0;
            }
            else
            {
                ToastCommonManager.SetToastCommon(LocalizeManager.Get("REDIRUV_COMMENT_LIMIT"));
            }

            // Posting also sets a paused video going again, through Resume, while closing without
            // posting leaves it paused.
            if (m_playing)
            {
                m_moviePlayer?.MediaPlayer?.Play();
            }
            else
            {
                Resume(true);
            }
        }
        else if (m_playing)
        {
            m_moviePlayer?.MediaPlayer?.Play();
        }

        m_isOpenWindow = false;
    }

    /// <summary>The effect button: the chosen effect bursts at once and is kept on the video.</summary>
    public void OnSpawnEffect()
    {
        var me = UserManager.GetCurrentUser()?.id ?? 0;
        // The mark keeps FireComment from bursting it a second time in this pass, since
        // SpwanEffect shows it now.
        m_commentDataList.Add(new TimelineData { m_msec = m_nowMsec, m_userId = me, m_effectId = m_selectEffectId, m_isFire = true });
        Resort();
        SpwanEffect(m_selectEffectId, mine: true);
        RediruvManager.Instance?.RegistEffect(m_movieId, m_nowMsec, m_selectEffectId);
        m_onPostEffectEvent?.Invoke();
        SePlayer.PlaySE(SeId.Rediruv_FireEffect);
    }

    public void InitEffectList()
    {
        // A saved choice wins; without one the first effect of the master list is taken, or 0 when
        // there is none.
        m_selectEffectId = Preferences.HasKey(csSELECT_EFFECT_ID)
            ? Preferences.GetInt(csSELECT_EFFECT_ID)
            : ResponseCache.MetaGetData?.master_tiktok_effect.list.Rows().FirstOrDefault()?.tiktok_effect_id ?? 0;
        m_effectSelect?.Init(m_selectEffectId, id =>
        {
            m_selectEffectId = id;
            Preferences.SetInt(csSELECT_EFFECT_ID, id);
            Preferences.Save();
            ChangeEffect();
        });
        ChangeEffect();
    }

    public void ChangeEffect()
    {
        // An earlier load is dropped so that its picture cannot arrive late and replace that of
        // the newer choice.
        if (m_loadEffectImageRoutine != null)
        {
            SceneManager.StopRoutineByInstance(m_loadEffectImageRoutine);
            m_loadEffectImageRoutine = null;
        }

        if (ResponseCache.MetaGetData?.master_tiktok_effect.list.FindRow(row => row.tiktok_effect_id == m_selectEffectId) is { } effect
            && ResponseCache.GetMasterCollection(effect.collection_id)?.collection_code is { Length: > 0 } code)
        {
            m_loadEffectImageRoutine = SceneManager.StartRoutineByInstance(LoadImage(code));
        }

        SePlayer.PlaySE(SeId.Select);
    }

    public IEnumerator LoadImage(string code)
    {
        var load = AssetBundles.Manager.LoadAsset(
            MIRLAK.AssetBundle.Utility.GetRediruvEffectAssetBundleName(code), code.ToLowerInvariant(), typeof(Texture), RediruvManager.AssetBundleTagName);
        yield return load;
        // A failed load leaves the button with the picture it had.
        if (load.Error == AssetBundles.AssetBundleError.None && load.GetAsset<Texture>() is { } picture)
        {
            SetTexture(m_selectEffectImage, picture);
        }

        m_loadEffectImageRoutine = null;
    }

    /// <summary>The video went back to its start: every entry shows again in the new pass.</summary>
    private void RestartTimeline()
    {
        if (m_commentDataList.Count == 0)
        {
            return;
        }

        m_commentIndex = 0;
        m_commentDataList.ForEach(entry => entry.m_isFire = false);
        m_nextComment = m_commentDataList[0];
        m_timelineScrollRect?.VerticalNormalizedPosition = 0;
        m_commentCache.Reset();
        m_effectCache.Reset(false);
        m_myEffectCache.Reset(false);
    }

    private void Resort()
    {
        // The entry due next stays the same, though its index may shift. With the next one at
        // 4000, an entry added at 1000 lands before it and waits for the next pass. When no entry
        // is left, the index goes to the end and additions wait too.
        m_commentDataList = [.. m_commentDataList.OrderBy(entry => entry.m_msec)];
        m_commentIndex = m_nextComment == null ? m_commentDataList.Count : m_commentDataList.IndexOf(m_nextComment);
    }
}

/*
 * Puts posts into the log and scrolls to them. Texts, media, stamps and voice messages go through
 * Post, which shows the writing bubble, asks AddItem for the item, fills it and scrolls. The
 * bubble is made under the post's own id, so AddItem later hands back the same item and the
 * content replaces the bubble. Stage directions, separators and calls have no writing stage.
 * Restored items go in at the top, and all others at the end.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Chat.Room;

// The posts: each after its writing bubble, and the log following the newest only while the reader is at its end.
public sealed partial class TalkViewController
{
    /// <summary>
    /// In seconds: a text of 10 letters is "written" for 10 * 0.05 + 0.5 = 1 second, and other
    /// kinds of post for WritingOther.
    /// </summary>
    private const float WritingPerLetter = 0.05f;
    private const float WritingBase = 0.5f;
    private const float WritingOther = 1;
    private const float ScrollSeconds = 0.25f;
    /// <summary>
    /// The normalized position is 0 at the bottom and 1 at the top, so anything up to this counts
    /// as the end of the log.
    /// </summary>
    private const float BottomReached = 0.01f;

    /// <summary>
    /// Having no Main counts as aborting too, and Post then adds nothing.
    /// </summary>
    private bool IsAborting => Main is null || Main.IsCommandAbort;

    public IEnumerator AddMessage(int id, int charaId, string name, string message, bool bReaded, bool bRestore, bool bFirstMessage)
    {
        yield return Post(id, charaId, name, message.Length * WritingPerLetter + WritingBase, bRestore, bFirstMessage, item => item.SetMessage(message, bRestore));
        if (bRestore || bReaded)
        {
            SetReadedAll();
        }
    }

    public IEnumerator AddImage(
        int id, int charaId, string name, string image, int purchaseCost, ScenarioSave.List.Photo? photo, bool bRestore, bool bFirstMessage) =>
        Post(id, charaId, name, WritingOther, bRestore, bFirstMessage, item => item.SetImage(image, purchaseCost, OpenFullScreen, photo, bRestore));

    public IEnumerator AddMovie(
        int id, int charaId, string name, string moviePath, int purchaseCost, string thumbnailPath, ScenarioSave.List.Movie? movie, bool bRestore,
        bool bFirstMessage) =>
        Post(id, charaId, name, WritingOther, bRestore, bFirstMessage,
            item => item.SetMovie(moviePath, purchaseCost, thumbnailPath, OpenFullScreen, movie, bRestore));

    public IEnumerator AddStamp(int id, int charaId, string name, string image, bool bRestore, bool bFirstMessage) =>
        Post(id, charaId, name, WritingOther, bRestore, bFirstMessage, item => item.SetStamp(image, bRestore));

    public IEnumerator AddVoiceMessage(int id, int charaId, string charaName, string voiceMsgId, bool bRestore, bool bFirstMessage) =>
        Post(id, charaId, charaName, WritingOther, bRestore, bFirstMessage, item => Main is { } main
            ? item.SetVoiceMessage(voiceMsgId, goSubtitleRoot, textSubTitle, main.loader, main.routineHost, bRestore, OnVoicePlay)
            : null);

    public IEnumerator AddStageDirection(int id, string text, bool bRestore)
    {
        if (AddItem(TalkSide.StageDirection, id, 0, "", bRestore) is not { } item)
        {
            yield break;
        }

        yield return item.SetStageDirection(text, bRestore);
        if (!bRestore)
        {
            yield return AutoScroll();
        }
    }

    public IEnumerator AddSeparator(int id, bool bImmediate, bool bRestore)
    {
        AddSeparatorItem(id, bRestore);
        if (!bImmediate)
        {
            yield return AutoScroll();
        }
    }

    public IEnumerator AddPhone(int id, int charaId, bool bImmediate, bool bReaded, bool bRestore)
    {
        if (AddItem((TalkSide)GetSide(charaId), id, charaId, "", bRestore) is not { } item)
        {
            yield break;
        }

        item.SetPhone(bReaded, bRestore, () => OnTapPhone?.Invoke());
        if (!bImmediate)
        {
            yield return AutoScroll();
        }
    }

    /// <summary>The item of that id, or a new one on that side: at the top of the log when restoring, else at its end.</summary>
    public TalkItem? AddItem(TalkSide side, int id, int charaId, string name, bool bRestore)
    {
        // Looking the id up first is what turns a writing bubble into its post. If the id belongs
        // to a plain separator the cast gives null, and callers add nothing.
        if (items.Find(item => item.Id == id) is { } existing)
        {
            return existing as TalkItem;
        }

        var template = side switch
        {
            TalkSide.Left => messageLeftTemplate,
            TalkSide.Right => messageRightTemplate,
            TalkSide.StageDirection => messageStageDirectionTemplate,
            _ => null,
        };
        if (template == null || snsData == null || Place<TalkItem>(template, bRestore) is not { } added)
        {
            return null;
        }

        added.Init(side, id, charaId, snsData, name);
        return added;
    }

    public void AddSeparatorItem(int id, bool bRestore)
    {
        if (separatorTemplate != null && Place<TalkItemBase>(separatorTemplate, bRestore) is { } separator)
        {
            separator.Init(id);
        }
    }

    public IEnumerator AutoScroll()
    {
        if (scrollRect == null)
        {
            yield break;
        }

        // The new item needs two frames and a flush to be laid out; measured earlier, the position
        // would still be that of the shorter log.
        yield return null;
        yield return null;
        LayoutSystem.Flush();
        if (!IsScreenUnder())
        {
            yield break;
        }

        var from = scrollRect.VerticalNormalizedPosition;
        for (var elapsed = 0f; elapsed < ScrollSeconds; elapsed += Time.Delta)
        {
            var eased = Ease.Out.Apply(elapsed / ScrollSeconds);
            // Runs from the present position down to 0: from 0.4, an eased value of 0.75 gives
            // 0.1.
            scrollRect.VerticalNormalizedPosition = (1 - eased) * from;
            yield return null;
        }

        // The loop ends without drawing the last step, so the end is set outright.
        scrollRect.VerticalNormalizedPosition = 0;
    }

    private T? Place<T>(SceneObject template, bool bRestore) where T : TalkItemBase
    {
        // Without a scroll view the copy goes beside its template.
        var parent = scrollRect?.Content ?? template.Transform.Parent;
        if (Instantiate<T>(template, parent) is not { } item)
        {
            return null;
        }

        // A copy of a switched-off template is off as well, so it has to be switched on.
        item.SceneObject.SetActive(true);
        if (bRestore)
        {
            // Restoring goes from newest to oldest, so each item belongs above the one before. The
            // list takes the same order as the siblings on screen.
            item.Transform.SetSiblingIndex(0);
            items.Insert(0, item);
        }
        else
        {
            items.Add(item);
        }

        return item;
    }

    private IEnumerator Post(int id, int charaId, string name, float writing, bool bRestore, bool bFirstMessage, Func<TalkItem, IEnumerator?> set)
    {
        // A chat's first message and restored posts appear without a writing bubble.
        if (!bRestore && !bFirstMessage)
        {
            yield return AddWriting(id, charaId, name, writing);
        }

        // Checked only now because the command may have been aborted during the writing wait.
        // AddItem returns the bubble if one was made.
        if (IsAborting || AddItem((TalkSide)GetSide(charaId), id, charaId, name, bRestore) is not { } item)
        {
            yield break;
        }

        yield return set(item);
        if (!bRestore)
        {
            yield return AutoScroll();
        }
    }

    /// <summary>Somebody is writing: a bubble on the left, and a notice when it lies below what the reader sees.</summary>
    private IEnumerator AddWriting(int id, int charaId, string name, float duration)
    {
        // The right-hand speaker never gets a bubble, and the post follows without a wait.
        if (charaId == snsData?.rightCharaId)
        {
            yield break;
        }

        // In auto mode the bubble and the wait are left out, but the log is still marked as read
        // by this character.
        if (IsAuto)
        {
            SetReaded(charaId);
            yield break;
        }

        if (AddItem(TalkSide.Left, id, charaId, name, false) is { } item)
        {
            item.SetWriting();
            SetReaded(charaId);
            yield return AutoScroll();
        }

        if (IsTaller && !IsScreenUnder())
        {
            SetActive(goWritingOutside, true);
            // One watcher is enough for several bubbles in a row, so a running one is kept.
            coWritingOutsideDeactiver ??= StartRoutine(WatchWritingOutside());
        }

        if (Main != null)
        {
            yield return Main.WaitForSecondsForChatWriting(duration);
        }

        // The writing is over, so the notice goes even if the reader has not scrolled down to it.
        SetActive(goWritingOutside, false);
    }

    private IEnumerator WatchWritingOutside()
    {
        while (scrollRect != null && scrollRect.VerticalNormalizedPosition > BottomReached)
        {
            yield return null;
        }

        SetActive(goWritingOutside, false);
        // Cleared so that a later notice can start a watcher of its own.
        coWritingOutsideDeactiver = null;
    }

    private void OnVoicePlay(bool playing, TalkItem source)
    {
        if (playing)
        {
            // Only a start silences the other items; a pause or an end leaves them alone. The
            // copied list keeps the walk valid should a stop change the log.
            items.Where(item => item != source).ToList().ForEach(item => item.StopVoiceMessage());
        }

        OnPlayVoiceMessage?.Invoke(playing);
    }

    private void OpenFullScreen(TalkItem item) => StartRoutine(OnFullScreen(item));
}

using MIRLAK.Common;
using MIRLAK.SceneTouch.UI;
using MIRLAK.Util.Sound;
using SpriteKind = MIRLAK.SceneTouch.UI.TouchMessageBoxUI.SpriteKind;

namespace MIRLAK.Adv;

/// <summary>The story player's message window: it types a line page by page, and waits for the reader between pages.</summary>
public partial class Message
{
    private const float WindowSpeed = 2;

    private readonly TouchMessageBoxUI? messageBox;
    private readonly Main? main;
    private readonly MenuManager? menu;
    private bool bIn;

    /// <summary>The line leaves by itself after a time, and taps do not hurry it.</summary>
    private bool bAutoDisable;

    public Message(Main? main, TouchMessageBoxUI? msgBox)
    {
        (this.main, messageBox, menu) = (main, msgBox, main?.PlaySetting?.menuManager);
        if (msgBox != null)
        {
            messageFontSize = (int)msgBox.MessageFontSize;
            msgBox.Initialize();
            msgBox.IsTouch = IsTouch;
            Array.ForEach(msgBox.GetComponentsInChildren<Graphic>(includeInactive: true), graphic => graphic.RaycastTarget = false);
        }

        if (menu != null)
        {
            menu.AddAutoPlayChanged(OnChangeAuto);
            OnChangeAuto(menu.CurrentAutoPlayType);
        }
    }

    private bool IsAborted => main is { IsCommandAbort: true };

    private bool IsPhoneSkip => main?.PlaySetting is { IsPhoneSkip: true };

    public void Disable()
    {
        bIn = false;
        BehaviourBase.SetActive(messageBox, false);
    }

    public void Destroy() => menu?.RemoveAutoPlayChanged(OnChangeAuto);

    public IEnumerator Out()
    {
        if (messageBox != null && messageBox.IsActiveAndEnabled)
        {
            yield return messageBox.FadeOutMessageBox(WindowSpeed);
        }

        Disable();
    }

    public void SetFrameType(FrameType frameType, CharaDisplayPos pos)
    {
        SpriteKind? kind = pos switch
        {
            CharaDisplayPos.Left => SpriteKind.Left,
            CharaDisplayPos.Center or CharaDisplayPos.CenterSmall => SpriteKind.Center,
            CharaDisplayPos.Right => SpriteKind.Right,
            _ => null,
        };
        if (kind is { } spriteKind)
        {
            SetFrameType(frameType, spriteKind);
        }
    }

    public void SetFrameType(FrameType frameType, SpriteKind spriteKind) => messageBox?.SetFrameType(frameType, spriteKind);

    public void OnChangeAuto(AutoPlayType autoPlayType) => messageBox?.charsPerSecond = autoPlayType switch
    {
        AutoPlayType.Off => 60,
        AutoPlayType.Normal => 30,
        AutoPlayType.Fast => 240,
        _ => messageBox.charsPerSecond,
    };

    /// <summary>Whether the page that is being typed is to be shown whole. It uses a pending tap up.</summary>
    public bool IsTouch()
    {
        if (IsAborted)
        {
            return true;
        }

        if (main?.PlaySetting is { IsPause: true })
        {
            menu?.IsClick = false;
            return false;
        }

        if (IsPhoneSkip || bAutoDisable || menu == null)
        {
            return IsPhoneSkip;
        }

        var tapped = menu.IsClick;
        menu.IsClick = false;
        return tapped || menu.IsSkip;
    }

    /// <summary>With a <paramref name="disableTime"/> above 0, each page goes by itself after that many seconds.</summary>
    public IEnumerator PlayMessage(
        string name, string text, Action<int>? onMessageStart, Action? onMessageFinish,
        bool bWaitVoice, bool bNextSelect, bool bPlayTapSe, float disableTime, bool bCloseWindow)
    {
        if (messageBox == null)
        {
            yield break;
        }

        bAutoDisable = disableTime > 0;
        yield return Open(messageBox, name);
        var pages = Paginate(messageBox, ReplaceSizeTag(text.Replace(EscapedLineBreak, "\n")));
        for (var page = 0; page < pages.Count && !IsAborted; page++)
        {
            var isLast = page == pages.Count - 1;
            messageBox.ResetDrawMessages();
            messageBox.IsPlayTapSound = false;

            // A page's last break would count as one more line, and shrink the text to make room for it.
            messageBox.DrawMessage = WithoutLastBreak(pages[page]);
            menu?.IsClick = false;
            onMessageStart?.Invoke(page);
            yield return messageBox.DrawMessageProc(false, null, bDrawEndMark: !(isLast && bNextSelect) && !bAutoDisable, true);
            onMessageFinish?.Invoke();
            yield return bAutoDisable ? Linger(disableTime) : WaitForReader(bWaitVoice, bPlayTapSe);
            if (isLast && bCloseWindow)
            {
                yield return Out();
            }
        }

        bAutoDisable = false;
    }

    private static List<string> Paginate(TouchMessageBoxUI box, string text)
    {
        box.MessageLabel?.BestFit = false;
        var pages = MessageUtility.GetNewPageMessage(text, box.MessageLabel, box.MessageLabelSize.X, box.MessageLabelSize.Y, box.MessageLineCount);
        box.MessageLabel?.BestFit = true;
        return pages;
    }

    /// <summary>The box measures its label when it is first shown, so it opens before the pages are cut.</summary>
    private IEnumerator Open(TouchMessageBoxUI box, string name)
    {
        if (IsAborted)
        {
            yield break;
        }

        box.SceneObject.SetActive(true);
        box.ResetDrawMessages();
        box.DrawName = name;
        if (!bIn)
        {
            yield return box.FadeInMessageBox(WindowSpeed);
            bIn = true;
        }
    }

    private IEnumerator Linger(float seconds)
    {
        for (var waited = 0f; waited < seconds && menu is not { IsSkip: true } && !IsAborted; waited += Time.Delta)
        {
            yield return null;
        }
    }

    private IEnumerator WaitForReader(bool bWaitVoice, bool bPlayTapSe)
    {
        if (menu != null)
        {
            menu.IsClick = false;
            menu.StartAutoPlayTimer();
            // The tap comes on the menu: a wait for one on a menu that has gone ends with it.
            yield return new WaitWhile(
                () => !menu.IsClick && !menu.IsSkip && !IsAborted
                    && ((bWaitVoice && Sound.Manager.isPlayVoice()) || (!IsPhoneSkip && !menu.IsMessageContinuable)),
                menu);
            menu.StopAutoPlayTimer();
        }

        if (bPlayTapSe)
        {
            SePlayer.PlaySE(SeId.Tap);
        }
    }
}

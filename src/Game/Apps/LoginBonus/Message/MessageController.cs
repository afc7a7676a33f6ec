/*
 * Wraps the message box that shows a character's lines. Initialize must give it a box first; until
 * then the other methods do nothing or end at once. PlayMessage is the full path: it sets the
 * texts, fades the box in through DrawMessages, and waits for the box's exit callback. The box is
 * checked again after waits, since it may be destroyed during them.
 */
using MIRLAK.SceneTouch.UI;

namespace MIRLAK.LoginBonus.Message;

/// <summary>Drives the speech box of a bonus's character: two lines a page, and a routine that ends when the box has shown its texts.</summary>
public sealed class MessageController
{
    private TouchMessageBoxUI? messageBox;
    private readonly int messageLineMax = 2;

    /// <summary>
    /// A null box is ignored and leaves the controller as it was. A given box starts hidden, and
    /// PlayMessageBoxFadeIn shows it.
    /// </summary>
    public void Initialize(TouchMessageBoxUI? box)
    {
        if (box == null)
        {
            return;
        }

        messageBox = box;
        box.Initialize();
        box.MessageLineCount = messageLineMax;
        BehaviourBase.SetActive(box, false);
    }

    public bool IsExistMessageBox() => messageBox != null;

    public void SetMessageBoxName(string name)
    {
        if (messageBox != null)
        {
            messageBox.DrawName = name;
        }
    }

    public void SetMessageBoxText(string[] texts)
    {
        if (messageBox != null)
        {
            messageBox.DrawMessages = texts;
        }
    }

    public void ResetMessage()
    {
        if (messageBox != null)
        {
            messageBox.ResetDrawMessages();
        }
    }

    public IEnumerator PlayMessageBoxFadeIn()
    {
        if (messageBox == null)
        {
            yield break;
        }

        // The box must be active before its fade begins, as Initialize and the fade-out leave it
        // inactive.
        BehaviourBase.SetActive(messageBox, true);
        yield return messageBox.FadeInMessageBox(1.0f);
        if (messageBox != null)
        {
            messageBox.IsPlayTapSound = false;
        }
    }

    public IEnumerator PlayMessageBoxFadeOut()
    {
        if (messageBox == null)
        {
            yield break;
        }

        yield return messageBox.FadeOutMessageBox(1.0f);
        BehaviourBase.SetActive(messageBox, false);
    }

    public IEnumerator PlayMessage(string[] messages)
    {
        var finished = false;
        // Old texts are cleared before the new ones go in.
        ResetMessage();
        SetMessageBoxText(messages);
        yield return DrawMessages(false, null, () => finished = true);
        // DrawMessages may return before the exit callback has come, so this waits frame by frame;
        // a box that disappears ends the wait, as its callback might never come.
        while (!finished && messageBox != null)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Both callbacks are set before the fade and the drawing, so an exit cannot come before there
    /// is someone to hear it. Without a box neither callback is called.
    /// </summary>
    public IEnumerator DrawMessages(bool autoPage, Action? enterProc, Action? exitProc)
    {
        if (messageBox == null)
        {
            yield break;
        }

        (messageBox.EnterProc, messageBox.ExitProc) = (enterProc, exitProc);
        messageBox.ResetMessage();
        yield return PlayMessageBoxFadeIn();
        yield return null;
        if (messageBox != null)
        {
            yield return messageBox.DrawMessageProc(autoPage, null, true, true);
        }
    }
}

namespace MIRLAK.Modal;

/// <summary>Opens the shared dialogs.</summary>
public sealed class ModalManager : BehaviourSingleton<ModalManager>
{
    public static ModalCommon? Open1ButtonM(string title, string sentence, string buttonText, Action? action, bool bOneShot)
    {
        FrameLoop.Post(() => action?.Invoke());
        return NotBuilt.Yet<ModalCommon?>("Dialogs", null);
    }

    public static ModalCommon? Open2ButtonM(
        string title, string sentence, string buttonTextNegative, Action? actionNegative, string buttonTextPositive, Action? actionPositive,
        bool bOneShotNegative, bool bOneShotPositive) => NotBuilt.Yet<ModalCommon?>("Dialogs", null);
}

using MIRLAK.Localize;
using MIRLAK.Modal;

namespace MIRLAK.SceneTitle;

/// <summary>The small untitled dialog in which the title says what went wrong.</summary>
internal static class TitleNotice
{
    public static ModalCommon? Open(string textKey, string buttonKey, Action? action = null) =>
        ModalManager.Open1Button(Size.S, "", LocalizeManager.Get(textKey), LocalizeManager.Get(buttonKey), action);
}

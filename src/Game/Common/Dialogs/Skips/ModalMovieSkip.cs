namespace MIRLAK.Modal;

/// <summary>Asks before a movie is skipped.</summary>
public sealed class ModalMovieSkip : ModalCommon
{
    public void Open(int timeSec, Action? actionNegative, Action? actionPositive) => NotBuilt.Yet(nameof(ModalMovieSkip));
}

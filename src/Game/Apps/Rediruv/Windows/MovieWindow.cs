using MIRLAK.Localize;

namespace Rediruv;

/// <summary>One video, whole screen, with the comment, effect and share buttons; the music stops while it shows.</summary>
public sealed class MovieWindow : WindowBase
{
    [Bound] private PostedVideo? m_body;
    [Bound] private Label? m_commentSelectText;

    public override bool IsMuteBGM => true;

    public PostedVideo? GetBody() => m_body;

    public override void Init(Param param)
    {
        base.Init(param);
        m_body?.Init(param.m_movieId, true, null);
    }

    public override void Out(bool front)
    {
        base.Out(front);
        m_body?.StopMovie();
        m_body?.CloseEffectSelect();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(m_commentSelectText, LocalizeManager.Get("REDIRUV_OPEN_COMMENT_WINDOW"));
    }
}

namespace MIRLAK.SceneBattle.Loader;

/// <summary>A character's pose pictures; each stays null when its load failed.</summary>
public sealed class CharaResourceCache
{
    public Texture? NormalTex;
    public Texture? GroovyTex;
    public Texture? NicePoseTex;
    public Texture? GreatPoseTex;
    public Texture? SkillPoseTex;
    public Texture? waitPoseTex;
    public Texture? winPoseTex;
    public Texture? losePoseTex;
}

/// <summary>The looks a status effect can give a character.</summary>
public sealed class CharaSkillChangeResourceCache
{
    public Texture? flogTex;
    public Texture? zombiesTex;
    public Texture? scarecrowTex;
}

/// <summary>A cut-in picture; null while it loads and after a failure.</summary>
public sealed class CutInResourceCache
{
    public Texture? cutInTex;

    /// <summary>Its first load is still under way.</summary>
    internal bool isLoading;
}

/// <summary>A stage: its model and curtain in the full display, or its flat background in the simple one.</summary>
public sealed class StageResourceCache
{
    public SceneObject? stagePrefab;
    public Texture? stageCurtainTex;
    public Texture? texturestageBg;
}

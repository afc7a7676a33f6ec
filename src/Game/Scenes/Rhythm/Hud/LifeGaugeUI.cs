namespace RhythmGame.UI;

/// <summary>The team's life.</summary>
public sealed class LifeGaugeUI : Behaviour
{
    public int MaxHp { get; private set; }

    public int CurrentHp { get; private set; }

    public void Init(int maxValue) => CurrentHp = MaxHp = maxValue;

    public void Add(int value) => CurrentHp = Math.Clamp(CurrentHp + value, 0, MaxHp);

    public void AddMaxHP(int value, bool addDiffHP) => NotBuilt.Yet("Battle display", false);

    public void SetSkillActivation(SkillParameter skill) => NotBuilt.Yet("Battle display", false);

    public void AddBuffSkillInfo(SkillParameter skill) => NotBuilt.Yet("Battle display", false);

    public void RemoveBuffSkillInfo(SkillParameter skill) => NotBuilt.Yet("Battle display", false);
}

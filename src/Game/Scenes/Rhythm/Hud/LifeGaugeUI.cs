/*
 * Shows the team's life on two sliders, one that jumps to a new value and one that follows. Init
 * sets the maximum and fills the gauge; later changes go through Set, which updates CurrentHp at
 * once and leaves the sliders and text to the Slide routine. Skills triggered by lost health get a
 * marker on the gauge, which is placed again whenever the maximum changes. Buff skills share one
 * icon for each texture name.
 */
using RhythmGame.Common;
using static MIRLAK.Data.CardDataManager;

namespace RhythmGame.UI;

/// <summary>The team's life, with the thresholds and icons of its skills.</summary>
public sealed class LifeGaugeUI : Behaviour
{
    private const float SlideSeconds = 0.05f;

    private readonly List<Slider> m_addActivationSliders = [];
    /// <summary>
    /// Matched by index with m_addActivationSliders: skill i is shown by marker i.
    /// </summary>
    private readonly List<SkillParameter> m_activationSkills = [];
    private readonly Dictionary<string, RawImage> m_buffIcons = [];
    private readonly List<SkillParameter> m_buffSkills = [];

    [Bound] private ClipPlayer m_animation = null!;
    [Bound] private Slider m_damageSlider = null!;
    [Bound] private Slider m_baseSlider = null!;
    [Bound] private Slider m_activationSlider = null!;
    [Bound] private Label[] m_textLabel = [];
    [Bound] private RectTransform m_rootActivationSlider = null!;
    [Bound] private RectTransform m_rootBuffIcons = null!;
    [Bound] private RawImage m_imageBuffIcon = null!;

    private Routine? m_animCoroutine;

    public int MaxHp { get; private set; }

    public int CurrentHp { get; private set; }

    public void Init(int maxValue)
    {
        StopRoutine(m_animCoroutine);
        // Set before SetMax, which writes CurrentHp into the text.
        CurrentHp = maxValue;
        SetMax(maxValue);
        m_damageSlider.Value = m_baseSlider.Value = maxValue;
    }

    /// <summary>
    /// With 95 of 100 life, adding 10 gives 100, and taking 120 gives 0.
    /// </summary>
    public void Add(int value) => Set(Math.Clamp(CurrentHp + value, 0, MaxHp));

    /// <summary>
    /// Counts from the base slider, which can stand between whole numbers during a slide: 80.4 less
    /// 30 is 50.4, rounded up to 51.
    /// </summary>
    public void Decrease(int value) => Set((int)MathF.Ceiling(Math.Clamp(m_baseSlider.Value - value, 0, MaxHp)));

    public void Set(int value)
    {
        // The new slide starts where the damage slider stands now, so a loss cut off during its
        // clip is shown together with the next one. The value is not clamped here; Add and
        // Decrease do that.
        StopRoutine(m_animCoroutine);
        CurrentHp = value;
        m_animCoroutine = StartRoutine(Slide((int)m_damageSlider.Value, value));
    }

    public void AddMaxHP(int value, bool addDiffHP)
    {
        // A maximum below the current life cuts life down to it, without a slide: 90 of 100 with
        // -20 becomes 80 of 80. With 70 of 100, just the maximum falls, to 70 of 80.
        if (MaxHp + value < CurrentHp)
        {
            Init(MaxHp + value);
            return;
        }

        SetMax(MaxHp + value);
        if (value > 0)
        {
            if (addDiffHP)
            {
                // Comes after SetMax, so the clamp uses the new maximum: 60 of 100 with 20 more
                // becomes 80 of 120.
                Add(value);
            }

            m_animation.Play("Gauge_HP_Up");
        }
    }

    public void SetSkillActivation(SkillParameter skill)
    {
        if (skill.TriggerType == SkillTriggerType.LostHealth && !m_activationSkills.Contains(skill))
        {
            m_activationSkills.Add(skill);
            UpdateActivationSkills();
        }
    }

    public void AddBuffSkillInfo(SkillParameter skill)
    {
        if (!skill.IsShowBuffIcon || m_buffSkills.Contains(skill))
        {
            return;
        }

        m_buffSkills.Add(skill);
        // Skills with the same icon name share one image, made for the first of them.
        if (!m_buffIcons.ContainsKey(IconOf(skill)))
        {
            var icon = m_buffIcons[IconOf(skill)] = Instantiate(m_imageBuffIcon, m_rootBuffIcons);
            icon.Texture = new AssetLoader().LoadBuffIconTexture(skill.MasterSkill);
            icon.SceneObject.SetActive(true);
        }
    }

    public void RemoveBuffSkillInfo(SkillParameter skill)
    {
        var name = IconOf(skill);
        // The order matters: the skill leaves the list first, so the search sees just the others.
        // If two skills share an icon, removing one keeps it and removing the second destroys it.
        if (m_buffSkills.Remove(skill) && !m_buffSkills.Exists(other => IconOf(other) == name) && m_buffIcons.Remove(name, out var icon))
        {
            Destroy(icon.SceneObject);
        }
    }

    public void SetText(int value)
    {
        foreach (var label in m_textLabel)
        {
            label.Text = $"{value}/{MaxHp}";
        }
    }

    private static string IconOf(SkillParameter skill) => AssetLoader.GetBuffIconTextureName(skill.MasterSkill);

    private void SetMax(int maxValue)
    {
        m_damageSlider.MaxValue = m_baseSlider.MaxValue = MaxHp = maxValue;
        SetText(CurrentHp);
        UpdateActivationSkills();
    }

    private void UpdateActivationSkills()
    {
        // Does nothing until a maximum is known; SetMax calls again then, so skills may be added
        // before Init.
        for (var i = 0; MaxHp > 0 && i < m_activationSkills.Count; i++)
        {
            if (i == m_addActivationSliders.Count)
            {
                m_addActivationSliders.Add(Instantiate(m_activationSlider, m_rootActivationSlider));
            }

            var marker = m_addActivationSliders[i];
            marker.SceneObject.SetActive(true);
            marker.MaxValue = MaxHp;
            // The trigger value is a percentage of the maximum: 30 with a maximum of 2000 puts the
            // marker at 600.
            marker.Value = m_activationSkills[i].MasterSkill!.trigger_value * 0.01f * MaxHp;
        }
    }

    private IEnumerator Slide(int prev, int next)
    {
        var isDamage = next < prev;
        if (isDamage)
        {
            m_animation.Restart();
            // A loss plays its clip to the end before either slider moves, though CurrentHp
            // already holds the new value.
            yield return new WaitWhile(() => m_animation.IsPlaying);
        }
        else
        {
            m_animation.Stop();
            m_animation.Sample(m_animation.DefaultState!.Name, 0);
        }

        // On a loss from 100 to 70 the base slider drops to 70 and the damage slider trails after
        // it. On a gain the damage slider leaps ahead and the base slider fills up to it.
        var (jumping, sliding) = isDamage ? (m_baseSlider, m_damageSlider) : (m_damageSlider, m_baseSlider);
        jumping.Value = next;
        for (var timer = 0f; timer < SlideSeconds; timer += Time.Delta)
        {
            sliding.Value = float.Lerp(prev, next, timer / SlideSeconds);
            SetText((int)MathF.Ceiling(sliding.Value));
            yield return null;
        }

        // The loop ends before the blend reaches its goal, so the exact value is set here.
        sliding.Value = next;
        SetText(next);
    }
}

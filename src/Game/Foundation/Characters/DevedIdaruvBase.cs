/*
 * Drives a layered character's drawing target, billboard, lip sync and fade. The static setters
 * write either straight to the RigPlayer or to a helper component on its scene object, which
 * Companion finds or adds. TweenEmoteTextureAlpha runs as a component on that same object and
 * passes each value on to the player's alpha.
 */
namespace EngineUtil.Emote;

/// <summary>The one place where the game drives a layered character. Without a player, an operation does nothing and answers neutrally.</summary>
public partial class DevedIdaruvBase : BehaviourBase
{
    public static readonly float LipSynchSampleDynamicRange = 0.2f;
    public static readonly float LipSynchSampleGamma = 3.0f;
    public static readonly float LipSynchSmoothingRate = 0.15f;
    public static readonly float LipSynchVariableRange = 6.0f;

    public static void SetDrawRenderTexture(RigPlayer? player, bool flg)
    {
        if (player != null)
        {
            player.DrawsToTexture = flg;
        }
    }

    public static void SetRenderTextureSize(RigPlayer? player, int width, int height)
    {
        if (player != null)
        {
            player.TextureWidth = width;
            player.TextureHeight = height;
        }
    }

    public static void SetBillboardInfo(RigPlayer? player, Camera? camera)
    {
        if (player == null)
        {
            return;
        }

        // The billboard is created even when no camera is given; a null camera leaves the one it
        // already has.
        var billboard = Companion<Billboard>(player);
        if (camera != null)
        {
            billboard.Camera = camera;
        }
    }

    public static RigLipSync? SetLipSynchInfo(RigPlayer? player, CuePlayer? audioSource, Transform? audioTransform)
    {
        if (player == null)
        {
            return null;
        }

        var control = Companion<RigLipSync>(player);
        // A null source or transform means no change, so a caller can replace one and keep the
        // other.
        control.Voice = audioSource ?? control.Voice;
        if (audioTransform != null)
        {
            control.VoiceTransform = audioTransform;
        }

        // The four tuning values are written again on each call, over anything set on the
        // component in between.
        SetLipSynchInfo(control);
        return control;
    }

    public static void SetLipSynchInfo(RigLipSync emoteLipSynchControl)
    {
        emoteLipSynchControl.VariableRange = LipSynchVariableRange;
        emoteLipSynchControl.SampleDynamicRange = LipSynchSampleDynamicRange;
        emoteLipSynchControl.SampleGamma = LipSynchSampleGamma;
        emoteLipSynchControl.SmoothingRate = LipSynchSmoothingRate;
    }

    public static TweenEmoteTextureAlpha TweenAlpha(RigPlayer player, float to, float duration, float delay = 0) =>
        TweenEmoteTextureAlpha.Begin(player, to, duration, delay);

    /// <summary>
    /// Inactive components count as present, so a switched-off helper is reused rather than
    /// doubled. If there are several, the first is taken.
    /// </summary>
    private static T Companion<T>(RigPlayer player) where T : Component
    {
        if (GetComponents<T>(player.SceneObject, includeInactive: true).Length == 0)
        {
            AddComponent<T>(player.SceneObject);
        }

        return GetComponents<T>(player.SceneObject, includeInactive: true)[0];
    }

    /// <summary>Fades a character.</summary>
    public sealed class TweenEmoteTextureAlpha : FloatTween
    {
        private RigPlayer? player;
        private float mAlpha;

        public override float Value
        {
            get => mAlpha;
            set
            {
                mAlpha = value;
                // Until Begin has assigned the player, a value is only remembered in mAlpha.
                if (player != null)
                {
                    player.Alpha = value;
                }
            }
        }

        public static TweenEmoteTextureAlpha Begin(RigPlayer player, float to, float duration, float delay)
        {
            // The fade starts from the alpha at the time of the call, so one begun at 0.4 goes on
            // from 0.4 without a jump.
            float from = player.Alpha;
            var tween = Begin<TweenEmoteTextureAlpha>(player.SceneObject, duration, delay);
            tween.player = player;
            tween.From = from;
            tween.To = to;
            // Must come after the player, From and To are set, since the tween may end here.
            tween.EndIfInstant();
            return tween;
        }
    }
}

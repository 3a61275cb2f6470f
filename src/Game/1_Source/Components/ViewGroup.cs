using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

public sealed partial class ComponentView
{
    /// <summary>One look: its objects, how long its fades take, its sound, and the full strength of its lights.</summary>
    public sealed class ViewGroup
    {
        public List<GameObject?> gameObjects = [];
        public float animTime;
        public bool playAudio;
        public AudioPlayData audioData = new();
        public List<LightData> lightData = [];

        public bool ShowLightData => lightData.Count > 0;

        /// <summary>A light of the look and the strength it had when the look first met it.</summary>
        public sealed class LightData
        {
            public required Light2D light;
            public float originIntensity;
        }

        internal void FadeLight(Light2D light, bool show, bool animate)
        {
            var data = lightData.Find(d => d.light == light);
            if (data == null)
            {
                data = new LightData { light = light, originIntensity = light.Intensity };
                lightData.Add(data);
            }
            var tweens = light.World.Tweens;
            tweens.Kill(light);
            var to = show ? data.originIntensity : 0f;
            if (!animate)
            {
                light.Intensity = to;
                light.Enabled = show;
                return;
            }
            var tween = tweens.To(() => light.Intensity, i => light.Intensity = i, to, animTime).SetTarget(light);
            if (show)
                tween.OnStart(() => light.Enabled = true);
            else
                tween.OnComplete(() => light.Enabled = false);
        }
    }
}

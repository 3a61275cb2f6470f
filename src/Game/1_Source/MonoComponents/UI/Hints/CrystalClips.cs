using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>The crystal counter's two clips: the crystal swells and sways as crystals come, and shrinks with a shake as one goes.</summary>
public static class CrystalClips
{
    public const float AddLength = 0.6f;
    public const float UseLength = 0.45f;
    public const string CrystalName = "Crystal";

    public static void AddTo(Animator animator)
    {
        animator.AddState(new AnimatorState(MonoButtonCrystals.AnimKeyAddCrystal, AddLength, Add));
        animator.AddState(new AnimatorState(MonoButtonCrystals.AnimKeyUseCrystal, UseLength, Use));
    }

    private static void Add(GameObject counter, float time)
    {
        var t = Math.Clamp(time / AddLength, 0f, 1f);
        var swell = MathF.Sin(t * MathF.PI);
        Pose(counter, 1f + 0.4f * swell, 14f * MathF.Sin(t * MathF.Tau * 2f) * (1f - t), 0f);
    }

    private static void Use(GameObject counter, float time)
    {
        var t = Math.Clamp(time / UseLength, 0f, 1f);
        var dip = MathF.Sin(t * MathF.PI);
        Pose(counter, 1f - 0.3f * dip, 0f, 10f * MathF.Sin(t * MathF.Tau * 3f) * (1f - t));
    }

    private static void Pose(GameObject counter, float scale, float angle, float shake)
    {
        if (counter.Transform.Find(CrystalName) is not RectTransform crystal)
            return;
        crystal.LocalScale = new Vector3(scale, scale, 1f);
        crystal.LocalAngle = angle;
        crystal.AnchoredPosition = new Vector2(HomeX + shake, 0f);
    }

    /// <summary>Where the crystal sits on the counter, from the counter's centre.</summary>
    public const float HomeX = -112f;
}

using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>The looks of one thing as groups of objects, one of them shown; switching fades sprites and lights and moves inputs and colliders.</summary>
public sealed partial class ComponentView
{
    public bool cycled;
    public List<ViewGroup> viewGroups = [];

    // The starting look, as the scene was saved with it.
    private int curViewGroup;

    public int CurViewGroup => curViewGroup;

    public void Show() => ToggleView(curViewGroup, true);

    public void Hide() => ToggleView(curViewGroup, false);

    public void ToggleView(int index, bool show) => Toggle(index, show, animate: true);

    /// <summary>Hides the current look and shows the one at the index, which becomes current when it exists.</summary>
    public void SetView(int index)
    {
        ToggleView(curViewGroup, false);
        ToggleView(index, true);
        if (index >= 0 && index < viewGroups.Count)
            curViewGroup = index;
    }

    /// <summary>The next look; past the last one a cycled view starts again and any other shows nothing from then on.</summary>
    public void Next()
    {
        if (curViewGroup >= viewGroups.Count)
            return;
        ToggleView(curViewGroup, false);
        curViewGroup++;
        if (cycled && curViewGroup == viewGroups.Count)
            curViewGroup = 0;
        ToggleView(curViewGroup, true);
    }

    /// <summary>Shows only the chosen look at once, without fades or sound, as a saved scene shows it.</summary>
    public void SetViewAtOnce(int index)
    {
        index = viewGroups.Count == 0 ? 0 : Math.Clamp(index, 0, viewGroups.Count - 1);
        for (var i = 0; i < viewGroups.Count; i++)
            Toggle(i, false, animate: false);
        Toggle(index, true, animate: false);
        curViewGroup = index;
    }

    private void Toggle(int index, bool show, bool animate)
    {
        if (index < 0 || index >= viewGroups.Count)
            return;
        var group = viewGroups[index];
        if (animate && group.playAudio)
        {
            if (show)
                group.audioData.Play();
            else
                group.audioData.Stop();
        }
        foreach (var obj in group.gameObjects)
        {
            if (!GameObject.Exists(obj))
                continue;
            if (obj.GetComponent<SpriteRenderer>() is { } sprite)
                Fade(sprite, show ? Color.White : Color.Clear, group.animTime, animate);
            if (obj.GetComponent<ParticleSystem>() is { } particles)
            {
                if (show)
                    particles.Play();
                else
                    particles.Stop();
            }
            if (obj.GetComponent<Collider2D>() is { } collider)
                collider.Enabled = show;
            if (obj.GetComponent<MonoInteractable>() is { } input)
                input.Interactable = show;
            if (obj.GetComponent<Light2D>() is { } light)
                group.FadeLight(light, show, animate);
        }
    }

    private static void Fade(SpriteRenderer sprite, Color to, float time, bool animate)
    {
        var tweens = sprite.World.Tweens;
        tweens.Kill(sprite);
        if (!animate)
        {
            sprite.Color = to;
            return;
        }
        tweens.To(() => sprite.Color, c => sprite.Color = c, to, time).SetTarget(sprite);
    }
}

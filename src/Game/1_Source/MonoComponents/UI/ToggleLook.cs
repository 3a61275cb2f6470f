using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>A switch that shows its toggle's state: the track's picture and the knob's side follow it.</summary>
public sealed class ToggleLook : CachedBehaviour
{
    public Toggle toggle = null!;
    public Image track = null!;
    public RectTransform knob = null!;
    public Sprite? trackOn;
    public Sprite? trackOff;

    /// <summary>How far from the track's middle the knob stands, to the right when on.</summary>
    public float knobTravel = 40f;

    protected override void Setup()
    {
        toggle.OnValueChanged.AddListener(_ => Show());
        Show();
    }

    protected override void HandleEnable()
    {
        if (IsSetUp)
            Show();
    }

    public void Show()
    {
        var on = toggle.IsOn;
        track.Sprite = on ? trackOn : trackOff;
        knob.AnchoredPosition = new Vector2(on ? knobTravel : -knobTravel, knob.AnchoredPosition.Y);
    }
}

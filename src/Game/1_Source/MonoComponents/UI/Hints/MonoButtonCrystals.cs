using System.Globalization;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>The crystal counter: shows the balance, plays a short animation when it rises or falls, and opens the crystals panel.</summary>
public sealed class MonoButtonCrystals : CachedBehaviour, ITick
{
    public const string AnimKeyAddCrystal = "AddCrystal";
    public const string AnimKeyUseCrystal = "UseCrystal";

    public Button button = null!;
    public Animator? animatorEffects;
    public Text textCounter = null!;
    public int prevValue;

    protected override void Setup()
    {
        button.OnClick.AddListener(() => MonoUI.Default.panelCrystals.OpenPanel());
        Refresh();
    }

    // The scene wakes before the settings asset is plugged: until set-up there is no balance to show.
    protected override void HandleEnable()
    {
        if (IsSetUp)
            Refresh();
        World.Ticks.Add(this);
    }

    protected override void HandleDisable() => World.Ticks.Remove(this);

    public void Tick(float delta)
    {
        if (IsSetUp)
            UpdateView();
    }

    /// <summary>Shows a changed balance, with the animation of its rise or fall.</summary>
    public void UpdateView()
    {
        var total = DataGameMain.Default.TotalCrystals;
        if (total != prevValue)
        {
            animatorEffects?.Play(total > prevValue ? AnimKeyAddCrystal : AnimKeyUseCrystal);
            textCounter.Value = Digits(total);
        }
        prevValue = total;
    }

    private void Refresh()
    {
        prevValue = DataGameMain.Default.TotalCrystals;
        textCounter.Value = Digits(prevValue);
    }

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}

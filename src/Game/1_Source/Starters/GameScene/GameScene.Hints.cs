/*
 * Builds the hint and crystal parts of the interface: the two controls on the in-level bar, the
 * panel that offers crystals for a video, and the pointers that show a hint. Each builder makes
 * the objects, adds the game's component and fills its fields; what happens on a tap is left to
 * those components. The controls and the panel are kept in properties of the scene, while the
 * pointers are stored as templates in DataGameMain.
 */
using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    /// <summary>
    /// Null until BuildHintControls has run, although the type doesn't say so; CrystalsPanel
    /// likewise waits for BuildCrystalsPanel.
    /// </summary>
    public MonoButtonHint HintButton { get; private set; } = null!;
    public MonoButtonCrystals CrystalCounter { get; private set; } = null!;
    public MonoCrystalsPanel CrystalsPanel { get; private set; } = null!;

    /// <summary>The crystal counter at the top left of the in-level bar and the hint button at its top right.</summary>
    private void BuildHintControls(MonoPanel upper)
    {
        var counter = UiKit.Box(upper.Transform, "Crystal Counter", -340, 873, 270, 100);
        var pill = counter.GameObject.AddComponent<Image>();
        pill.Sprite = PanelArt.Sprite("counter");
        // The crystal takes its resting place and its name from CrystalClips, which also supplies
        // the animator's clips below. Change them there, so that picture and clips stay in step.
        var crystal = PanelArt.Picture(counter, "crystal", CrystalClips.HomeX, 0, 150, 150);
        crystal.GameObject.Name = CrystalClips.CrystalName;
        var text = UiKit.Label(counter, "Count", "0", 60, PanelArt.Cream, 40, 0, 160, 90);
        text.Font = "display";
        text.Bold = true;
        CrystalCounter = counter.GameObject.AddComponent<MonoButtonCrystals>();
        CrystalCounter.button = counter.GameObject.AddComponent<Button>();
        CrystalCounter.button.TargetGraphic = pill;
        CrystalCounter.textCounter = text;
        CrystalCounter.animatorEffects = counter.GameObject.AddComponent<Animator>();
        CrystalClips.AddTo(CrystalCounter.animatorEffects);

        var hint = UiKit.Box(upper.Transform, "Hint", 430, 873, 150, 150);
        var image = hint.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        HintButton = hint.GameObject.AddComponent<MonoButtonHint>();
        HintButton.image = image;
        HintButton.button = hint.GameObject.AddComponent<Button>();
        HintButton.button.TargetGraphic = image;
        HintButton.spriteHint = PanelArt.Sprite("hint");
        HintButton.spriteFreeHint = PanelArt.Sprite("hint-free");
        // Starts with the ordinary hint picture; this must follow the assignment of spriteHint,
        // which it reads.
        image.Sprite = HintButton.spriteHint;
    }

    /// <summary>
    /// Fills the given panel with the offer of crystals for a video and returns that same panel,
    /// keeping its component in CrystalsPanel.
    /// </summary>
    private MonoPanel BuildCrystalsPanel(MonoPanel panel)
    {
        var card = PanelArt.Card(panel.Transform, "frame-night", 0, 60, 820, 860);
        PanelArt.Ribbon(card, "ribbon-red", Terms.Translate("Crystals"));
        PanelArt.Picture(card, "crystal-big", -90, 190, 250, 250);
        var plus = UiKit.Label(card, "Plus", "+", 110, UiKit.Gold, 70, 190, 80, 150);
        plus.Font = "display";
        // The box is 170 wide around 195, so its left edge is at 110, just where the plus ends (70
        // + 40). Move the two together.
        var amount = UiKit.Label(card, "Amount", "3", 130, UiKit.Gold, 195, 190, 170, 190);
        amount.Font = "display";
        amount.Bold = true;
        // Left, against the plus, so that a count of two digits grows away from it.
        amount.Align = TextAlign.Left;
        UiKit.Label(card, "Offer", Terms.Translate("CrystalsOffer"), 42, PanelArt.Cream, 0, -50, 680, 200);
        var crystals = panel.GameObject.AddComponent<MonoCrystalsPanel>();
        crystals.panel = panel;
        crystals.textCrystalsRewardedAmount = amount;
        crystals.buttonRewardedVideo = PanelArt.Button(
            card,
            "Watch",
            "button-red",
            Terms.Translate("WatchVideo"),
            0,
            -250
        );
        // The card's corner lies at 410, 430, so the button's middle is 8 inside it and the button
        // sticks out by 57 on both sides.
        crystals.buttonClose = PanelArt.Button(card, "Close Panel", "button-close", "", 402, 422, 130, 130);
        // Added after the card and filling the whole panel, not just the card; its clear colour
        // keeps it unseen at first.
        var fade = UiKit.Fill(panel.Transform, "Fade Block");
        crystals.fadeBlock = fade.GameObject.AddComponent<Image>();
        crystals.fadeBlock.Color = Color.Clear;
        CrystalsPanel = crystals;
        return panel;
    }

    /// <summary>The two hint pointers, as templates that a hint copies onto the main canvas.</summary>
    private void BuildHintEffects(DataGameMain data)
    {
        // A template already present in the data is kept, and then Pointer isn't called, so
        // repeated builds don't make new ones.
        data.effectHintPoint ??= Pointer("Hint Point", taps: true);
        data.effectHintDrag ??= Pointer("Hint Drag", taps: false);
    }

    /// <summary>
    /// Makes one pointer: a tap gets a ring 250 wide, a drag a press mark of 150, and both share
    /// the same hand.
    /// </summary>
    private GameObject Pointer(string name, bool taps)
    {
        var root = World.BuildTemplate(name, rect: true);
        var rect = (RectTransform)root.Transform;
        // The root is a bare point with no size: the mark is centred on it and the hand hangs from
        // it, so placing the root places the fingertip.
        rect.SizeDelta = Vector2.Zero;
        // Its own canvas with its own sorting order, so that the pointer's depth doesn't depend on
        // where the copy is put in the tree.
        var layer = root.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingOrder = HintEffectOrder;
        PanelArt.Picture(rect, taps ? "ring" : "press", 0, 0, taps ? 250 : 150, taps ? 250 : 150);
        // The hand is 211 high, so the pivot at 0.969 lies about 204.5 above its bottom and 6.5
        // below its top. A new picture needs a new pivot.
        var hand = PanelArt.Picture(rect, "hand", 0, 0, 156, 211).Rect;
        // The fingertip, at the middle of the picture's top edge, is the point that the pointer holds.
        hand.Pivot = new Vector2(0.5f, 0.969f);
        var pointer = root.AddComponent<HintPointer>();
        pointer.hand = hand;
        pointer.taps = taps;
        return root;
    }

    /// <summary>The hint pointers draw above every panel of a level but under an advert.</summary>
    public const int HintEffectOrder = 50;
}

/*
 * Puts five labels on one card and checks that ShownTexts.Overflowing tells of one only, the long
 * text still being typed. Four labels hold the same long words in the same 200 by 60 box, so the
 * clear, faded and inactive ones are left out for not being drawn, not for fitting.
 */
using System.Numerics;
using Lumetra.Engine;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Workshop.Verbs;

namespace Lumetra.Workshop.Tests.Verbs;

public class ShownTextsTests
{
    private const string Long = "A line far too long for a box one word wide";

    private static Text Label(World world, Transform parent, string name, string words, Vector2 size)
    {
        // The cast on the next line relies on rect: true giving the object a RectTransform.
        var obj = world.CreateObject(name, parent, rect: true);
        ((RectTransform)obj.Transform).SizeDelta = size;
        var text = obj.AddComponent<Text>();
        text.Value = words;
        text.FontSize = 40;
        return text;
    }

    [Fact]
    public void Only_a_drawn_text_too_big_for_its_box_is_told_with_its_path_even_while_it_is_still_typing()
    {
        using var world = new World();
        var canvas = world.CreateObject("Interface").AddComponent<Canvas>();
        var card = world.CreateObject("Card", canvas.Transform, rect: true).Transform;
        Label(world, card, "Fits", "Short", new Vector2(400, 100));
        // Three visible characters would fit the box, so a report here shows that the whole text
        // is measured.
        Label(world, card, "Typing", Long, new Vector2(200, 60)).MaxVisibleCharacters = 3;
        Label(world, card, "Cleared", Long, new Vector2(200, 60)).Color = Engine.Visuals.Color.Clear;
        var faded = Label(world, card, "Faded", Long, new Vector2(200, 60));
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
        Label(world, card, "Off", Long, new Vector2(200, 60)).GameObject.SetActive(false);

        var lines = ShownTexts.Overflowing(world);

        var line = Assert.Single(lines);
        Assert.StartsWith($"\"{Long}\" in Interface/Card/Typing (200 × 60) needs ", line);
    }
}

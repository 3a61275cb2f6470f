/*
 * Checks that the settings panel changes sound, picture, camera and language, and that the choices
 * outlive a restart. A restart is imitated by disposing one game and starting another on the same
 * file store. Effects gathers what the four switches cause, so the tests compare results rather
 * than the switches' own values. The language tests vary the system language and read labels from
 * several panels.
 */
using KavrinGames.Lumetra2.Tests.Support;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Hosting;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Localization;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.MonoComponents.UI.MainMenu;

public class MonoPanelSettingsTests
{
    private static readonly AudioSimpleData Menu = new() { name = "menu", clip = AudioClip.Silent("menu", 60) };

    /// <summary>
    /// Each game gets a new data object made from Menu's name and clip, so no two games share the
    /// instance. Passing the same files again carries saved settings over.
    /// </summary>
    private static GameRig Start(IFileStore files, string language = "en") =>
        GameRig.Start(
            files: files,
            agree: false,
            systemLanguage: language,
            setup: d => d.audioBGMOnMainMenu = new AudioSimpleData { name = Menu.name, clip = Menu.clip }
        );

    private static GameRig OpenSettings(GameRig game) => game.Tap(game.Scene.SettingsButton).Seconds(0.5f);

    /// <summary>What the four settings do to what the player hears and sees: the music, the sounds, the light, the sway.</summary>
    private static (float Music, float Listener, bool Light, bool Sway) Effects(GameRig game) =>
        (
            ProcessorGameSession.Default.sourceBGMCur.Source?.EffectiveVolume ?? -1f,
            game.World.Audio.ListenerVolume,
            game.Scene.MotionBlur.Enabled,
            Sways(game)
        );

    /// <summary>Whether the camera drifts of itself over half a second.</summary>
    private static bool Sways(GameRig game)
    {
        var seen = new HashSet<System.Numerics.Vector3>();
        for (var i = 0; i < 30; i++)
        {
            game.Frames(1);
            seen.Add(game.Scene.Camera.Transform.Position);
        }
        // A still camera gives one position in 30 frames and a drifting one gives many. The
        // threshold of 10 leaves room for a brief settling movement.
        return seen.Count > 10;
    }

    [Fact]
    public void Each_switch_does_what_it_says_and_is_still_set_after_a_restart()
    {
        var files = MenuFixture.Won();
        using (var game = OpenSettings(Start(files)))
        {
            var settings = game.Scene.Settings;
            // By default music and sound are on while light and sway are off, so one tap on each
            // switch must reverse all four values.
            Assert.Equal((1f, 1f, false, false), Effects(game));

            foreach (
                var toggle in new[]
                {
                    settings.toggleMusic,
                    settings.toggleSound,
                    settings.togglePostProcessing,
                    settings.toggleWiggle,
                }
            )
                game.Tap(toggle);
            game.Seconds(1.5f);

            Assert.Equal((0f, 0f, true, true), Effects(game));
            game.Tap(settings.buttonClose).Seconds(0.5f).Tap(game.Scene.StartButton).Seconds(2);
            // A level loaded after the change must have its own effect volume switched on too, not
            // just the menu scene.
            Assert.True(game.Level!.GameObject.GetComponent<PostProcessVolume>()!.Enabled);
        }
        using var again = Start(files);
        again.Seconds(1.5f);
        var shown = again.Scene.Settings;

        Assert.Equal((0f, 0f, true, true), Effects(again));
        // The switches themselves must show the saved state, in the order music, sound, picture
        // effects, sway.
        Assert.Equal(
            [false, false, true, true],
            new[] { shown.toggleMusic, shown.toggleSound, shown.togglePostProcessing, shown.toggleWiggle }.Select(t =>
                t.IsOn
            )
        );
    }

    [Fact]
    public void A_switch_shows_its_state_by_its_picture_and_the_side_of_its_knob()
    {
        using var game = OpenSettings(Start(MenuFixture.Won()));
        var look = game.Scene.Settings.toggleWiggle.GameObject.GetComponent<ToggleLook>()!;
        // Read before the tap, since the knob's movement is judged against its off position.
        var off = look.knob.AnchoredPosition.X;

        game.Tap(game.Scene.Settings.toggleWiggle);

        Assert.True(look.knob.AnchoredPosition.X > off);
        Assert.Same(look.trackOn, look.track.Sprite);
    }

    [Fact]
    public void The_language_button_goes_through_the_languages_in_turn_and_every_label_follows_at_once()
    {
        using var game = OpenSettings(Start(MenuFixture.Won(), "de-DE"));
        var settings = game.Scene.Settings;
        var seen = new List<string>();

        // Three taps go from German to Spanish, English and back to German, so the last one also
        // proves that the cycle wraps round.
        for (var i = 0; i < 3; i++)
        {
            game.Tap(settings.buttonLanguage);
            seen.Add($"{settings.labelLanguage!.Value}: {game.Scene.MainMenu.labelButtonStart.Value}");
        }

        Assert.Equal(["Español: Empezar la aventura", "English: Start Adventure", "Deutsch: Abenteuer beginnen"], seen);
    }

    [Fact]
    public void The_panels_built_with_the_first_language_speak_the_chosen_one()
    {
        using var game = OpenSettings(Start(MenuFixture.Won()));
        // The continue button belongs to the pause menu, which is closed here, so the search has
        // to include inactive objects.
        var label = game.Scene.ContinueButton.GameObject.GetComponentInChildren<Text>(true)!;
        Assert.Equal("Continue", label.Value);

        game.Tap(game.Scene.Settings.buttonLanguage);

        Assert.Equal("Weiterspielen", label.Value);
    }

    [Fact]
    public void The_first_start_speaks_the_system_s_language_and_later_starts_the_one_remembered()
    {
        var files = MenuFixture.Won();
        using (var first = Start(files, "es-MX"))
            Assert.Equal("Empezar la aventura", first.Scene.MainMenu.labelButtonStart.Value);
        // The saved Spanish must win over a German system. The tap then moves on to English, which
        // the third start must keep although its system is Spanish.
        using (var second = OpenSettings(Start(files, "de-DE")))
        {
            Assert.Equal("Empezar la aventura", second.Scene.MainMenu.labelButtonStart.Value);
            second.Tap(second.Scene.Settings.buttonLanguage);
        }
        using var third = Start(files, "es-ES");

        Assert.Equal("Start Adventure", third.Scene.MainMenu.labelButtonStart.Value);
        Assert.Equal("en", ProcessorSaveLoad.LoadPP(LanguagePreference.SaveKeyLanguage, ""));
    }

    [Fact]
    public void A_system_language_the_game_lacks_starts_in_English_and_one_not_offered_cycles_from_the_first()
    {
        // Placeholder texts serve as a base; each language copies them and replaces only its own
        // name, the one text this test reads.
        var words = new Dictionary<string, string> { ["LanguageName"] = "?", ["Start Adventure"] = "?" };
        var texts = new TextTable(
            [new Language("en", false), new Language("de", true), new Language("es", true)],
            new Dictionary<string, IReadOnlyDictionary<string, string>>
            {
                ["en"] = new Dictionary<string, string>(words) { ["LanguageName"] = "English" },
                ["de"] = new Dictionary<string, string>(words) { ["LanguageName"] = "Deutsch" },
                ["es"] = new Dictionary<string, string>(words) { ["LanguageName"] = "Español" },
            }
        );
        using var game = OpenSettings(GameRig.Start(systemLanguage: "fr-FR", texts: texts));
        Assert.Equal("English", game.Scene.Settings.labelLanguage!.Value);

        game.Tap(game.Scene.Settings.buttonLanguage);

        Assert.Equal("Deutsch", game.Scene.Settings.labelLanguage!.Value);
    }
}

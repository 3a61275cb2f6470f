using System.Numerics;
using Ondrel.Source;

namespace KavrinGames.Lumetra2.Tests.Support;

/// <summary>What a player does with the story: taps through the comics and the dialogs, and reads a tutorial away.</summary>
public static class StoryPlay
{
    private static readonly Vector2 Anywhere = new(540, 1200);

    /// <summary>Taps on as each picture of the comics and each line of a dialog stands whole, until neither is up.</summary>
    public static GameRig ReadThroughStory(this GameRig game)
    {
        for (var i = 0; i < 3000 && Reading(game); i++)
        {
            if (MonoPanelComics.Default is { } comics && game.Shows(game.UI.panelComics))
            {
                if (comics.button.IsInteractableNow)
                    game.Tap(comics.button);
                else
                    game.Frames(1);
            }
            else if (MonoPanelDialog.IsLineShown)
                game.TapScreen(Anywhere);
            else
                game.Frames(1);
        }
        Assert.False(Reading(game), "the story never let the player go");
        return game;
    }

    private static bool Reading(GameRig game) =>
        game.Shows(game.UI.panelComics)
        || MonoPanelDialog.CurDialog != null
        || game.Shows(game.UI.panelDialog)
        || ProcessorGameSession.Default.IsBusy;

    /// <summary>A player who has seen the message of the first hint once: it does not stop the game again.</summary>
    public static GameRig SeenFreeHintMessage(this GameRig game)
    {
        game.Scene.TutorialFreeHint.Passed = true;
        return game;
    }
}

/*
 * Checks that the options name a single room, then hands DesktopHost a callback that boots the
 * game and returns its world with a drawer for it. StartScratch must run first in that callback,
 * since the level list and the deferred start both rely on the booted game.
 */
using KavrinGames.Lumetra2;
using Lumetra.Desktop;
using Lumetra.Desktop.Composition;
using Lumetra.Engine.Hosting;
using Ondrel.Source;

namespace Lumetra.Workshop.Verbs;

/// <summary>The real window, in one room, on a scratch save that is forgotten when the window closes.</summary>
public static class OpenVerb
{
    public static int Run(string content, Arguments options)
    {
        // The pattern matches a list of exactly one room; null, an empty list or several rooms end
        // here with code 2.
        if (Workshop.Rooms(content, options) is not [var room])
        {
            Console.Error.WriteLine("open takes one room");
            return 2;
        }
        // Three digits, as the level list writes its paths: room 43 gives "rooms/043".
        var path = $"rooms/{room:D3}";
        return DesktopHost.Run(
            [],
            host =>
            {
                var boot = StartScratch(host, content);
                // The start is queued, not called, because the host has not yet received the
                // world.
                if (boot.Data.levels.FirstOrDefault(l => l.path == path) is { } level)
                    ProcessorDeferredOperation.Default.Add(
                        () => ProcessorGameSession.Default.StartLevel(level),
                        true,
                        40
                    );
                else
                    Console.Error.WriteLine($"{path} is not in the level list; the window opens on the menu");
                return (boot.World, new GameDrawer(boot));
            }
        );
    }

    /// <summary>A game for the real window on a scratch save, the privacy policy agreed, in a development build.</summary>
    public static GameBoot StartScratch(DesktopHost host, string content)
    {
        var files = new MemoryFileStore();
        // Written before the boot, so the game finds the agreement when it reads its preferences:
        // type, key and value, parted by tabs.
        files.Write(ProcessorSaveLoad.PreferencesFileName, "bool\tPrivacyPolicyAgreed\ttrue\n"u8.ToArray());
        var world = host.WorldOptions(development: true);
        return GameBoot.Start(
            new BootOptions
            {
                ContentFolder = content,
                Files = files,
                Log = world.Log,
                Development = true,
                Seed = world.Seed,
                WallClock = world.WallClock,
                OpenLink = world.OpenLink,
                WarmSounds = true,
                SystemLanguage = world.SystemLanguage,
                WhileBuilding = art => host.ShowNow(new LoadingStill(art)),
            }
        );
    }
}

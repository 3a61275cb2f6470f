/*
 * Hands the arguments to DesktopHost.Run with a callback that builds the game, and returns Run's
 * result as the exit code. The callback finds the content folder, starts the game with the host's
 * world options, and gives back the world with a drawer made over the same boot.
 */
using Lumetra.Desktop;
using Lumetra.Desktop.Composition;
using Lumetra.Desktop.Screen;

return DesktopHost.Run(
    args,
    host =>
    {
        var content =
            ContentLocator.Find()
            ?? throw new DirectoryNotFoundException("the game's content folder is missing beside the program");
        var world = host.WorldOptions();
        var boot = GameBoot.Start(
            new BootOptions
            {
                ContentFolder = content,
                Files = world.Files,
                Log = world.Log,
                Seed = world.Seed,
                WallClock = world.WallClock,
                OpenLink = world.OpenLink,
                SystemLanguage = world.SystemLanguage,
                WarmSounds = true,
                WhileBuilding = art =>
                {
                    host.ShowNow(new LoadingStill(art));
                    // The icon waits for the first frame: the window shows the game sooner than its icon.
                    var icon = Path.Combine(content, WindowIcon.Drawing);
                    // A missing icon file is passed on as null, so it does not end the start with
                    // an exception from ReadAllText.
                    host.SetWindowIcon(File.Exists(icon) ? File.ReadAllText(icon) : null);
                },
            }
        );
        return (boot.World, new GameDrawer(boot));
    }
);

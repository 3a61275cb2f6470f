namespace KavrinGames.Lumetra2;

/// <summary>The translations of the few terms that the code itself uses; English only for now.</summary>
public static class Terms
{
    public static string Translate(string term) =>
        term switch
        {
            "LevelPlayTime" => "Level time",
            "TotalPlayTime" => "Total time",
            "MainMenu" => "Main menu",
            "LevelComplete" => "Level complete",
            "LevelFailed" => "Level failed",
            "PrivacyPolicy" => "Privacy",
            "PrivacyText" => "Lumetra keeps your progress on this device only. Nothing is sent anywhere.",
            "Agree" => "Agree",
            "Advert" => "Advert",
            "AdvertRewarded" => "Watch to the end for crystals",
            "AdvertTitle" => "Lumetra",
            "AdvertLine" => "Eight lanterns. Eighty rooms. One apprentice.",
            "Level" => "Level",
            "Pause" => "Pause",
            "Continue" => "Continue",
            "Restart" => "Restart",
            "LevelFailedLine" => "The lantern has gone out.\nLight it again?",
            "Crystals" => "Crystals",
            "CrystalsOffer" => "Watch a short video to the end, and the crystals are yours to spend on hints.",
            "WatchVideo" => "Watch",
            _ => RoomFacts.Filed(term) ?? term,
        };
}

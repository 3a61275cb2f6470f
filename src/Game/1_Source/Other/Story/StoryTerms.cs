namespace KavrinGames.Lumetra2;

/// <summary>The story's words in English: the speakers' names, the comics, the dialogs and the diary's pages.</summary>
public static class StoryTerms
{
    /// <summary>The English text of a story term; null for a term that is not the story's.</summary>
    public static string? English(string term) =>
        term switch
        {
            "Diary" => "Diary",
            "Character_Wren" => "Wren",
            "Character_Tick" => "Tick",
            "Character_Oriel" => "Oriel",
            "Comics_1" => "All eight lanterns, out at once. That has never happened.",
            "Comics_2" => "Oriel? Your lamp is cold. You never let it go cold.",
            "Comics_3" => "His chair, his clock, his diary. Half the pages are torn out.",
            "Comics_4" => "Every door is locked. And every lock is one of his puzzles.",
            "Comics_5" => "Tick, tick. Good evening. Oriel wound me up for you.",
            "Comics_6" => "Eight lanterns, Tick. We light them again, one by one.",
            "Comics_7" => "One lock at a time. That is how he taught you.",
            "RuinsOpening_1" => "The Moss Ruins. Oriel brought me here to count fireflies.",
            "RuinsOpening_2" => "Four hundred and twelve. I counted on the way in.",
            "RuinsOpening_3" => "And a locked gate, of course. He locked everything.",
            "RuinsOpening_4" => "He left a page in the moss. It smells of lamp oil.",
            "RuinsOpening_5" => "His handwriting. I'll keep it in the diary.",
            "DiaryRuins1_Title" => "Start with the small ones",
            "DiaryRuins1_Content" =>
                "Wren, if you are reading this, the lanterns are out and I am not at home. Do not come looking for "
                    + "me. Look at what I have left you instead: every door is locked, and every lock is a lesson. "
                    + "Start with the small ones. Take the moth. He talks too much, but he notices things.",
            _ => null,
        };
}

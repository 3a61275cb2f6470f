using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoDiary
{
    /// <summary>One entry of the list: its input, its title, and the note it opens.</summary>
    public sealed class Note
    {
        public MonoInteractable button = null!;
        public Text title = null!;
        public DataDiaryNote dataDiaryNote = null!;

        /// <summary>The title's colour as the entry was made: an unread note's.</summary>
        public Color unreadColor;
    }

    /// <summary>Entries on one page of the list; the story's notes would not fit on one.</summary>
    public int pageSize = 8;

    public const string TermEmpty = "Diary_Empty";

    /// <summary>Shown on the list while no page has been found.</summary>
    public GameObject? emptyNote;

    public Button? buttonPrevPage;
    public Button? buttonNextPage;

    private int page;

    public int Page => page;

    /// <summary>How many pages the unlocked notes fill; at least one.</summary>
    public int PageCount =>
        Math.Max(1, (notes.Count(static n => n.dataDiaryNote.IsUnlocked) + pageSize - 1) / pageSize);

    public void TurnPage(int by)
    {
        page = Math.Clamp(page + by, 0, PageCount - 1);
        ShowPage();
    }

    private void SetupPages()
    {
        buttonPrevPage?.OnClick.AddListener(() => TurnPage(-1));
        buttonNextPage?.OnClick.AddListener(() => TurnPage(1));
    }

    // The unlocked entries, packed in list order, are cut into pages; the reading view shows none of them.
    private void ShowPage()
    {
        page = Math.Clamp(page, 0, PageCount - 1);
        var shown = 0;
        foreach (var note in notes)
        {
            var unlocked = note.dataDiaryNote.IsUnlocked;
            var onPage = unlocked && shown / pageSize == page;
            if (unlocked)
                shown++;
            note.button.GameObject.SetActive(onPage && !reading);
        }
        emptyNote?.SetActive(shown == 0 && !reading);
        var paged = PageCount > 1 && !reading;
        if (buttonPrevPage != null)
        {
            buttonPrevPage.GameObject.SetActive(paged);
            buttonPrevPage.Interactable = page > 0;
        }
        if (buttonNextPage != null)
        {
            buttonNextPage.GameObject.SetActive(paged);
            buttonNextPage.Interactable = page < PageCount - 1;
        }
    }
}

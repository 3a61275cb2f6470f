/*
 * Builds the diary inside a panel that the caller supplies and gets back. BuildDiary puts the
 * parts of both views, the list of notes and the single page, on the same book and hands them to
 * one MonoDiary, grouped so that it can tell them apart: listDecor goes with the list,
 * readingDecor with the page. The entries themselves are not made here; MonoDiary receives the
 * template from NoteTemplate, an empty holder to fill and a page size.
 */
using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class GameScene
{
    public MonoDiary Diary { get; private set; } = null!;
    public Button DiaryCloseButton { get; private set; } = null!;

    /// <summary>Oriel's diary as a leather book: the list of found pages with his likeness, or one page to read.</summary>
    private MonoPanel BuildDiary(MonoPanel panel)
    {
        panel.blockCameraMove = true;
        panel.closeOnShadowClick = true;
        var t = panel.Transform;
        Diary = panel.GameObject.AddComponent<MonoDiary>();
        var story = StoryLibrary.Default;
        // With no story loaded both sounds are null, and the diary is still built.
        Diary.audioOnNoteOpen = story?.audioOnNoteOpen;
        Diary.audioOnBack = story?.audioOnNoteBack;
        Diary.colorReaded = StoryKit.Faded;
        // The book takes the taps that miss its buttons, so that only a tap beside it closes the diary.
        StoryKit.Picture(t, "Book", StoryKit.Story + "diary-book", 0, -20, 990, 1620).RaycastTarget = true;
        var ribbon = StoryKit.Picture(t, "Ribbon", StoryKit.Story + "diary-title", 0, 760, 720, 140);
        var title = StoryKit.Label(ribbon.Transform, "Title", 54, UiKit.Cream, 0, 14, 520, 90);
        title.Font = "display";
        title.Value = Terms.Translate("Diary");
        // The handler looks up MonoUI.Default when it is tapped, not now, so the interface need
        // not be complete while the diary is being built.
        DiaryCloseButton = StoryKit.Button(
            t,
            "Close Diary",
            StoryKit.Story + "diary-close",
            400,
            640,
            () => MonoUI.Default.panelDiary.ClosePanel()
        );
        Diary.buttonClose = DiaryCloseButton;
        Diary.listDecor =
        [
            StoryKit.Picture(t, "Likeness", StoryKit.Story + "diary-sketch", 0, 470, 340, 360).GameObject,
            StoryKit.Picture(t, "Divider", StoryKit.Story + "diary-divider", 0, 250, 620, 50).GameObject,
        ];
        var empty = StoryKit.Label(t, "No Pages", 44, StoryKit.Faded, 0, 60, 700, 200);
        empty.Value = Terms.Translate(MonoDiary.TermEmpty);
        Diary.emptyNote = empty.GameObject;
        var holder = UiKit.Box(t, "Notes", 0, -220, 800, 900);
        var list = holder.GameObject.AddComponent<LayoutGroup>();
        list.Spacing = 12;
        Diary.notesHolder = holder;
        // Seven entries of 112 with six gaps of 12 take 856 of the holder's 900; an eighth would
        // need 980. Change this together with the entry height, the spacing or the holder.
        Diary.pageSize = 7;
        Diary.prefabNote = NoteTemplate();
        // The page buttons do nothing by themselves: their handlers are empty, and MonoDiary gets
        // the buttons through these fields.
        Diary.buttonPrevPage = StoryKit.Button(t, "Previous", StoryKit.Story + "diary-prev", -120, -730, () => { });
        Diary.buttonNextPage = StoryKit.Button(t, "Next Page", StoryKit.Story + "diary-next", 120, -730, () => { });

        // Between the back and the close buttons, with a margin to each.
        Diary.noteHeader = StoryKit.Label(t, "Note Title", 52, StoryKit.Brown, 0, 590, 540, 150);
        Diary.noteHeader.Font = "display";
        // The box runs from 480 down to -640, starting 35 below the title's box. The doodle's top
        // is at -470, so text longer than about 950 pixels reaches its height.
        Diary.noteContent = StoryKit.Label(t, "Note Text", 44, StoryKit.Brown, 30, -80, 740, 1120);
        Diary.noteContent.Align = TextAlign.Left;
        Diary.noteContent.VerticalAlign = TextVerticalAlign.Top;
        Diary.readingDecor =
        [
            StoryKit.Picture(t, "Doodle", StoryKit.Story + "diary-doodle", 250, -600, 240, 260).GameObject,
        ];
        var back = StoryKit.Picture(t, "Back", StoryKit.Story + "diary-back", -400, 640, 130, 130);
        back.RaycastTarget = true;
        Diary.buttonBack = back.GameObject.AddComponent<MonoInteractable>();
        Diary.buttonBack.limitSpeed = true;
        back.GameObject.AddComponent<MonoInteractableLook>().TargetGraphic = back;
        return panel;
    }

    /// <summary>One entry of the list: a slip of paper with a page's title, which a tap opens.</summary>
    private GameObject NoteTemplate()
    {
        // A template to be copied for the notes, so whatever is set here is shared by every entry,
        // and the title stays without a note's text.
        var template = World.BuildTemplate("Note", rect: true);
        var rect = (RectTransform)template.Transform;
        rect.SizeDelta = new Vector2(800, 112);
        var slip = template.AddComponent<Image>();
        slip.Sprite = UiArt.Sprite(StoryKit.Story + "diary-entry");
        slip.DrawMode = Lumetra.Engine.Visuals.SpriteDrawMode.Sliced;
        var input = template.AddComponent<MonoInteractable>();
        input.limitSpeed = true;
        template.AddComponent<MonoInteractableLook>().TargetGraphic = slip;
        // On the 800 wide slip this box spans -270 to 370, leaving 130 free on the left and 30 on
        // the right.
        var title = StoryKit.Label(rect, "Title", 40, StoryKit.Brown, 50, 0, 640, 100);
        title.Align = TextAlign.Left;
        title.Bold = true;
        return template;
    }
}
